namespace Vantorel.Client.Pending;

public class ItemIconObj : Behaviour { }
