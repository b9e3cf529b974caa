/*
 * Shows a hero's story in a closable dialog: Layout creates the two texts, and Open fills them
 * from the title and the unit table id it is given.
 */
namespace Vantorel.Client.Heroes.Info;

public sealed record UnitStoryArgs(string Title, int UnitTableId) : PopupArgs;

/// <summary>A hero's background story.</summary>
public sealed class UnitStoryPop : PopupControl, IOpenedWith<UnitStoryArgs>
{
    /// <summary>
    /// Assigned by Layout through out arguments, so the layout must be built before Open writes to
    /// them.
    /// </summary>
    RPGTextMesh TitleText,
        MainText;

    public void Open(UnitStoryArgs args)
    {
        TitleText.Text = args.Title;
        MainText.Text = ResourceManager.instance.LoadUnitStoryText(Main.Instance.Language, args.UnitTableId);
    }

    /// <summary>
    /// Gives the same No result as the dialog's close control.
    /// </summary>
    public override void TouchReturnButton() => sendPopResult(PopResult.No);

    [Sample]
    static UnitStoryArgs Sample() => new(TableDataManager.Instance.get_UnitTable(1).name, 1);

    [PopupTemplate(PopUpUI.UnitStoryPop)]
    Node Layout()
    {
        var dialog = Kit.Dialog((720, 520), out TitleText, Kit.HelpText((640, 380), out MainText))
            .Closable(() => sendPopResult(PopResult.No));
        return dialog;
    }
}
