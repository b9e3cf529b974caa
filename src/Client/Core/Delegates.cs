/*
 * Names callback shapes that return nothing; each is a distinct type, not interchangeable with
 * Action.
 */
namespace Vantorel.Client.Core;

public delegate void Delegate_Void();
public delegate void Delegate_Int(int value);
public delegate void Delegate_Bool(bool value);
public delegate void Delegate_Object(object value);
