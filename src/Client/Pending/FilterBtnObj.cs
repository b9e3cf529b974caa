/*
 * Gives a filter button its own Behaviour type without further members.
 */
namespace Vantorel.Client.Pending;

public class FilterBtnObj : Behaviour { }
