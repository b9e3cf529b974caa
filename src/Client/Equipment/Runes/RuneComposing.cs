namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// What composing runes looks like wherever it is done, on the hero page or in the bag: the ring of slots, the panel
/// around it, the line that names the rune to come, and the presentation of a compose with its result.
/// </summary>
static class RuneComposing
{
    public const float SlotSide = 72;

    /// <summary>How much smaller than usual a rune's icon is in its slot.</summary>
    public const float IconScale = (SlotSide - 8) / IconParts.Side;

    const float FirstSeconds = 0.25f;
    const float LastSeconds = 0.35f;
    const float SettleSeconds = 0.15f;
    const float ResultSeconds = 1.5f;

    /// <summary>The parts of a compose panel that its owner fills.</summary>
    public sealed class Parts
    {
        public Button[] Kinds = [];
        public Node NormalPlate = null!,
            SpecialPlate = null!,
            Hint = null!;
        public Node[] NormalSlots = [],
            SpecialSlots = [];
        public RPGTextMesh HintText = null!,
            Cost = null!;
        public UIBtn Compose = null!;
    }

    /// <summary>
    /// The tabs of the two kinds, both rings, the hint over the explanation, and the cost beside the button, in a panel
    /// <c>at.Width</c> wide inside its margins. The tabs are named by <c>names.Tabs</c> and their kind.
    /// </summary>
    public static Piece[] Panel(
        Parts parts,
        (float Width, float TabsY, float RingsY, float ExplanationY) at,
        (string Tabs, string Button) names,
        Action<int> chooseKind,
        Action compose
    ) =>
        [
            Kit.Row(
                    gap: 6,
                    Kit.Each(
                        out parts.Kinds,
                        2,
                        kind =>
                            Kit.Tab(kind == 0 ? Texts.UnitUI.StatRuneCompose : Texts.UnitUI.SkillRuneCompose, 170)
                                .Named(kind == 0 ? $"{names.Tabs}StatRunes" : $"{names.Tabs}SkillRunes")
                                .Does(() => chooseKind(kind))
                    )
                )
                .Anchor(Edge.Top, y: at.TabsY),
            (parts.NormalPlate = Ring(out parts.NormalSlots, 5)).Anchor(Edge.Top, y: at.RingsY),
            (parts.SpecialPlate = Ring(out parts.SpecialSlots, 3)).Anchor(Edge.Top, y: at.RingsY).Hidden(),
            (
                parts.Hint = Kit.Box(
                    (at.Width, 36),
                    parts.HintText = Kit.Body(wrap: at.Width - 2 * Theme.Margin, lines: 1).Sized(16)
                )
            ).Anchor(Edge.Bottom, y: 116),
            Kit.Body(Texts.UnitUI.ComposeRuneInfo, at.Width - 2 * Theme.Margin, lines: 2)
                .Sized(14)
                .Colored(Theme.Secondary)
                .Anchor(Edge.Bottom, y: at.ExplanationY),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out parts.Cost),
                    parts.Compose = Kit.PrimaryButton(Texts.UnitUI.Compose, 160).Named(names.Button).Does(compose)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap),
        ];

    /// <summary>The slots on a ring, the first at the top.</summary>
    static Node Ring(out Node[] anchors, int count)
    {
        const float Radius = 84;
        var made = new Node[count];
        var plate = Kit.Box(
            (2 * Radius + SlotSide, 2 * Radius + SlotSide),
            [
                Kit.Icon(Icons.Plus, 40).Tinted(Theme.Secondary),
                .. Kit.Each(
                    out Node[] _,
                    count,
                    slot =>
                    {
                        var angle = MathF.PI / 2 - slot * 2 * MathF.PI / count;
                        return Kit.Box(
                                (SlotSide, SlotSide),
                                Kit.Plate(Skin.Well, (SlotSide, SlotSide)),
                                made[slot] = Kit.Slot(SlotSide, SlotSide)
                            )
                            .At(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle));
                    }
                ),
            ]
        );
        anchors = made;
        return plate;
    }

    /// <summary>What the chosen runes will make, or what to do while none is chosen.</summary>
    public static string Hint(RuneData? first) =>
        first is { } chosen
            ? Texts.UnitUI.NextReward(
                TextData.UI_DeepIvory(
                    TextData.FormatText(
                        TextForm.Pair,
                        TextData.RuneGrade[Math.Min((int)chosen.grade + 1, (int)RuneGrade.Unique)],
                        TextData.get_goodsText(ItemType.Rune)
                    )
                )
            )
            : TextData.UI_DeepIvory(Texts.UnitUI.ChooseRunesToCompose);

    /// <summary>Each slot lights up in turn with its sound; then the result shows.</summary>
    public static IEnumerator<Wait> Present(ComposeType kind, Node[] anchors, Action showResult)
    {
        var effect = kind == ComposeType.Special ? TextData.Synthesis_03 : TextData.Synthesis_02;
        for (var slot = 0; slot < anchors.Length; slot++)
        {
            if (slot > 0)
                SoundManager.instance.pauseFxSound(true);
            SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
            EffectManager.instance.addUIOneShotEffect(effect, anchors[slot], DefineClass.gUIParticlePos);
            yield return Wait.Seconds(slot == anchors.Length - 1 ? LastSeconds : FirstSeconds);
        }
        SoundManager.instance.pauseFxSound(true);
        yield return Wait.Seconds(SettleSeconds);
        SoundManager.instance.playFxSound(SoundIndex.FX_ResultSucess);
        showResult();
        yield return Wait.Seconds(ResultSeconds);
        SoundManager.instance.EffectSoundRelease();
    }

    /// <summary>The rune made, if the player has it, shown new: its icon carries no refinement.</summary>
    public static void ShowMade(int made)
    {
        if (UserMain.instance.get_RuneData(made) is not { } rune)
            return;
        var name = rune.runeTable.get_RuneNameAddGrade(rune.grade);
        ItemUpgradeResultPop.Show(
            new ItemUpgradeResultArgs(
                SortCallUI.RuneUI,
                name,
                Texts.PopUp.Made(TextData.UI_DeepIvory(name)),
                rune.idx,
                BaseUIStat.COM
            )
        );
    }
}
