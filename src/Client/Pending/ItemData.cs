namespace Vantorel.Client.Pending;

public class ItemData { }
