namespace Vantorel.Client.Equipment.Runes;

/// <summary>The lock over a rune slot that the hero's level has not opened, with the level that opens it.</summary>
public sealed class RuneSlotMaskObj : Behaviour
{
    RPGTextMesh m_OpenLvText = null!;

    public int OpenLv { get; private set; }

    public static RuneSlotMaskObj Make(float side)
    {
        var mask = new RuneSlotMaskObj();
        Kit.Box(
                (side, side),
                Kit.Plate(Skin.Rounded, (side, side)).Tinted(Theme.Dim),
                Kit.Icon(Icons.Lock, 24).At(0, 8),
                mask.m_OpenLvText = Kit.Label(width: side, align: Align.Center).Sized(14).Outlined().At(0, -16)
            )
            .Named("RuneSlotMask")
            .Add(mask);
        return mask;
    }

    public void SetOpenLv(int level, RuneType type)
    {
        OpenLv = level;
        m_OpenLvText.Text = TextData.FormatText(TextForm.Level, level);
        m_OpenLvText.Sized(type == RuneType.SpRune ? 14 : 16);
    }
}
