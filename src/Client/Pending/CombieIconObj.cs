/*
 * Adds a distinct component type to Behaviour, with no members.
 */
namespace Vantorel.Client.Pending;

public class CombieIconObj : Behaviour { }
