namespace Vantorel.Client.Pending;

public class SetPartyUI : Behaviour { }
