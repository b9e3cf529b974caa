namespace Vantorel.Client.Inventory;

/// <summary>The count button held down.</summary>
public enum SettingCountBtnType
{
    Minus,
    Plus,
}
