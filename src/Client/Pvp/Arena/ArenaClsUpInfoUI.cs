namespace Vantorel.Client.Pvp.Arena;

/// <summary>The boxes of a promotion series, one a match, each marked won or lost once it is played.</summary>
public sealed class ArenaClsUpInfoUI : Behaviour
{
    public const float Width = 420;
    public const float Height = 72;
    const int Matches = 3;

    /// <summary>The caption of the first match's box; the others follow it.</summary>
    const int FirstMatchText = 51;
    const string WonMark = "CommonIcon_26";
    const string LostMark = "CommonIcon_60";
    const float PunchScale = 1.5f;
    const float PunchSeconds = 0.5f;
    static readonly Color WonTint = new(0, 1, 0, 1);

    RPGTextMesh m_titleText;
    RPGTextMesh[] m_checkBoxTitle;
    Sprite[] m_checkSprite;

    /// <summary>The panel, placed by its screen.</summary>
    public static ArenaClsUpInfoUI Make(out Node panel)
    {
        RPGTextMesh title;
        panel = Kit.Well(
            (Width, Height),
            title = Kit.Label(width: 150, align: Align.Start).Colored(Theme.Accent).Anchor(Edge.Left),
            Kit.Row(gap: 12, Kit.Each(out var boxes, Matches, _ => Kit.Box((72, 56)))).Anchor(Edge.Right)
        );
        var labels = new RPGTextMesh[Matches];
        var marks = new Sprite[Matches];
        for (var i = 0; i < Matches; i++)
        {
            var box = boxes[i];
            box.Holding(
                labels[i] = Kit.Caption(width: 72).Sized(14).Anchor(Edge.Top, y: 0),
                Kit.Plate(Skin.Field, (36, 36)).Node.Anchor(Edge.Bottom, y: 0),
                (marks[i] = Kit.Icon(WonMark, 30)).Node.Anchor(Edge.Bottom, y: 3).Hidden()
            );
        }
        var info = panel.Add<ArenaClsUpInfoUI>();
        (info.m_titleText, info.m_checkBoxTitle, info.m_checkSprite) = (title, labels, marks);
        return info;
    }

    /// <param name="skip">How many of the newest results stay hidden, to be revealed by <see cref="setResult"/>.</param>
    public void setUI(string title, IReadOnlyList<bool> results, int skip)
    {
        m_titleText.Text = title;
        for (var i = 0; i < m_checkSprite.Length; i++)
        {
            m_checkBoxTitle[i].Text = TextData.ArenaUI[FirstMatchText + i];
            var shown = i < results.Count - skip;
            m_checkSprite[i].Node.SetActive(shown);
            if (shown)
                Mark(m_checkSprite[i], results[i]);
        }
    }

    /// <summary>Reveals the newest result with a punch.</summary>
    public void setResult(IReadOnlyList<bool> results)
    {
        var last = results.Count - 1;
        if (last < 0 || last >= m_checkSprite.Length)
            return;
        var mark = m_checkSprite[last];
        mark.Node.SetActive(true);
        Mark(mark, results[last]);
        mark.Node.LocalScale = Vector3.One;
        Tween.Scale(mark.Node, new(PunchScale), PunchSeconds).Ease(Easing.Punch);
    }

    static void Mark(Sprite mark, bool won)
    {
        mark.SetSprite(won ? WonMark : LostMark);
        mark.Color = won ? WonTint : Color.White;
    }
}
