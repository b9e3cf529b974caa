/*
 * Keeps platform settings in public fields; m_nMarketID starts at 1, the texts empty.
 */
namespace Vantorel.Client.Pending;

public class PlatformManager
{
    public static PlatformManager instance { get; } = new();
    public int m_nMarketID = 1;
    public string m_sPlatformID = "";
    public LgnChnID m_nLastLgnChnID;
    public bool isGuestAccBindingPop;
}
