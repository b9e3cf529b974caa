/*
 * Draws one emoticon with a star for its bookmark and passes touches on to the picker that owns
 * it. Set_Data binds the picker and the number; until it has run, the touch handlers do nothing.
 * Press, release and click go to SelectEmoticonUI, which times the hold and calls
 * set_BookMarkAnimaion back when it is long enough. The bookmarks themselves are kept through
 * ChattingManager, and the star follows them.
 */
namespace Vantorel.Client.Chat.Window;

/// <summary>One emoticon of the picker, with the mark of a bookmark.</summary>
public sealed class EmotiConItem : Behaviour
{
    public const string Path = "UI/ChattingUI/EmotiConItem";
    public const string SpriteName = "Emote_{0}";

    const float Size = 88;
    const float MarkGrowth = 4;
    const float MarkSeconds = 0.5f;

    Sprite Emoticon_Img;
    Node BookMarkImgObj;
    SelectEmoticonUI? EmoUI;

    public int EmoIdx { get; private set; }

    public bool BookMarkShown => BookMarkImgObj.IsActiveSelf;

    public static EmotiConItem Make(Node parent) => Resources.Instantiate<EmotiConItem>(Path, parent);

    public void Set_Data(SelectEmoticonUI picker, int number)
    {
        (EmoUI, EmoIdx) = (picker, number);
        Node.Name = $"Emoticon{number}";
        Emoticon_Img.TrySetSprite(TextData.FormatText(SpriteName, number));
        BookMarkImgObj.SetActive(ChattingManager.instance.chk_EmoBookMark(number));
    }

    void Touch_OnDown()
    {
        if (EmoUI != null)
            EmoUI.set_LongTouchEmo(this);
    }

    void Touch_OnUp()
    {
        // A finished long press has already emptied HeldItem, and by now another item may be held,
        // so a release clears the hold just when it is this item's.
        if (EmoUI != null && EmoUI.HeldItem == this)
            EmoUI.clear_LongTouchEmo();
    }

    void Touch_Click()
    {
        if (EmoUI != null)
            EmoUI.send_Emoticon(this);
    }

    public void set_BookMarkAnimaion()
    {
        var chat = ChattingManager.instance;
        if (chat.chk_EmoBookMark(EmoIdx))
        {
            chat.delete_EmoBookMark(EmoIdx);
            BookMarkImgObj.SetActive(false);
            return;
        }
        chat.set_EmoBookMark(EmoIdx);
        BookMarkImgObj.SetActive(true);
        TransManager.instance.GetTransData(BookMarkImgObj)?.Init();
        // The new star starts at four times its size and shrinks to normal in half a second while
        // it turns; taking a mark away hides the star at once.
        BookMarkImgObj.LocalScale = new(MarkGrowth, MarkGrowth, 1);
        var trans = TransManager.instance.Get(BookMarkImgObj, true);
        trans.Scale.set(Vector3.One, MarkSeconds);
        trans.Rotation.set(new(0, 0, 720), MarkSeconds);
    }

    [Template(Path)]
    Node Layout()
    {
        var button = Kit.Card(
            (Size, Size),
            Skin.Quiet,
            Emoticon_Img = Kit.Icon("", Size - 16),
            Kit.Icon(Icons.Star, 28).Anchor(Edge.TopRight, 2, 2).Keep(out BookMarkImgObj)
        );
        button.uiBtn.Down += Touch_OnDown;
        button.uiBtn.Up += Touch_OnUp;
        button.set_Btn(Touch_Click);
        return button.Node;
    }
}
