namespace Vantorel.Client.Pending;

public enum TUTO_BTN
{
    UNITLIST_SORT_BTN = 22,
}
