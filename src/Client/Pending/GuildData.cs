/*
 * Gives a guild's name, which reads as an empty string.
 */
namespace Vantorel.Client.Pending;

public class GuildData
{
    public string name => "";
}
