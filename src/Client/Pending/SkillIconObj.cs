/*
 * Gives a skill icon its own Behaviour type without further members.
 */
namespace Vantorel.Client.Pending;

public class SkillIconObj : Behaviour { }
