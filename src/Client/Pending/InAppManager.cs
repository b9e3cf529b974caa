/*
 * Reports no product price and no waiting payment, so callers need a text for a null price.
 */
namespace Vantorel.Client.Pending;

public class InAppManager
{
    public static InAppManager instance { get; } = new();

    public string? getProductPrice(string productID) => null;

    public bool isPaymentWait => false;

    public void Init() { }

    public void logOut() { }
}
