namespace Vantorel.Client.Pending;

public class InGameUI : UIBase { }
