/*
 * Adds nothing to Behaviour beyond a component type of its own.
 */
namespace Vantorel.Client.Pending;

public class StoryUnitControl : Behaviour { }
