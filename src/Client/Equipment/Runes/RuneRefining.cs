using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// What refining a rune looks like wherever it is done, on the hero page or in the bag: the panel, what it says of the
/// chosen rune, the effects of each attempt and the popup at the end of a run.
/// </summary>
static class RuneRefining
{
    /// <summary>The parts of a refine panel that its owner fills.</summary>
    public sealed class Parts
    {
        public Node Slot = null!,
            Blocker = null!;
        public RPGTextMesh Prompt = null!,
            Name = null!,
            Refinement = null!,
            Option = null!,
            Chance = null!,
            Cost = null!,
            Discount = null!,
            BulkCaption = null!;
        public SlicedSprite BulkFace = null!;
        public UIBtn Once = null!,
            Bulk = null!;

        /// <summary>The rune the panel shows, which the buttons' locks follow.</summary>
        public RuneData? Shown;

        /// <summary>What shows only while a rune is chosen, and what only while refining is on sale.</summary>
        public Node[] Held = [],
            Sale = [];
    }

    /// <summary>
    /// The chosen rune's slot, the prompt in its place while none is, its name, refinement and option, the chance and
    /// the cost, the single and bulk buttons, and the blocker that swallows every press but the bulk button's during a
    /// bulk run. Each is placed <c>y</c> below the top, in a panel <c>inner</c> wide inside its margins.
    /// </summary>
    public static Piece[] Panel(
        Parts parts,
        (float Inner, float SlotY, float PromptY, float NamesY, float OptionY) at,
        (string Once, string Bulk, string Blocker) names,
        Action once,
        Action bulk
    )
    {
        var bulkButton = Kit.Button(Texts.PopUp.AutoEnhance, 200).Named(names.Bulk).Does(bulk);
        (parts.BulkFace, parts.BulkCaption, parts.Bulk) = (bulkButton.Face, bulkButton.Caption, bulkButton);
        parts.Once = Kit.PrimaryButton(Texts.UnitUI.EnhanceTimes(1), 200).Named(names.Once).Does(once);
        Node sale;
        Piece[] pieces =
        [
            Kit.Box(
                    (IconParts.Side + 12, IconParts.Side + 12),
                    Kit.Plate(Skin.Well, (IconParts.Side + 12, IconParts.Side + 12)),
                    parts.Slot = Kit.Slot(IconParts.Side, IconParts.Side)
                )
                .Anchor(Edge.Top, y: at.SlotY),
            (parts.Prompt = Kit.Body(Texts.UnitUI.ChooseRuneToEnhance, at.Inner - 40, lines: 2)).Anchor(
                Edge.Top,
                y: at.PromptY
            ),
            Kit.Column(
                    gap: 4,
                    parts.Name = Kit.Label(width: at.Inner).Sized(20),
                    parts.Refinement = Kit.Label(width: at.Inner).Sized(16).Colored(Theme.Secondary)
                )
                .Keep(out var held)
                .Anchor(Edge.Top, y: at.NamesY),
            Kit.Well((at.Inner, 130), parts.Option = Kit.Body(wrap: at.Inner - 2 * Theme.Margin, lines: 5).Sized(16))
                .Keep(out var option)
                .Anchor(Edge.Top, y: at.OptionY),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.SuccessChance, 70),
                    parts.Chance = Kit.Label(width: 80, align: Align.Start).Sized(18),
                    Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out parts.Cost, width: 130),
                    (
                        sale = Kit.Row(
                            gap: 2,
                            Kit.Icon(Icons.Gold, 20),
                            parts.Discount = Kit.Label(width: 60).Sized(16).Colored(Theme.Good)
                        )
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 2 * Theme.Gap),
            Kit.Row(gap: Theme.Margin, parts.Once, bulkButton.InFront(6)).Anchor(Edge.Bottom, y: Theme.Gap),
            (
                parts.Blocker = Kit.TouchArea((3 * Kit.ScreenSize.Width, 3 * Kit.ScreenSize.Height))
                    .Named(names.Blocker)
                    .Node
            )
                .InFront(5)
                .Hidden(),
        ];
        (parts.Sale, parts.Held) = ([sale], [held, option]);
        return pieces;
    }

    /// <summary>
    /// Shows the chance and the cost of the next attempt, and the chosen rune with its name, refinement and option; the
    /// rune's icon is made on first use.
    /// </summary>
    public static void Show(
        Parts parts,
        RuneData? rune,
        int gold,
        StringBuilder builder,
        ref ItemIconObj? icon,
        Func<ItemIconObj> makeIcon,
        ItemIcon_ClickDel lift
    )
    {
        parts.Shown = rune;
        ShowLocks(parts);
        parts.Prompt.Node.SetActive(rune == null);
        foreach (var part in parts.Held)
            part.SetActive(rune != null);
        parts.Chance.Text = TextData.FormatText(TextForm.Percent, RuneRules.RefineChance(rune));
        parts.Cost.Text = $"{gold}";
        if (rune == null)
            return;
        if (icon == null)
            icon = makeIcon();
        icon.Named("RuneToEnhance").set_IconData(rune, lift);
        parts.Name.Text = rune.itemData.get_ItemName();
        var max = RuneUpgradeWindow.MaxRefine(rune);
        parts.Refinement.Text = Texts.UnitUI.RefineOfMax(rune.runeRef, max);
        parts.Option.Text =
            rune.runeTable.runeGroub == RuneGroub.SkillRune
                ? RuneUpgradeWindow.Set_SkillRuneOpText(builder, rune, rune.runeRef, max)
                : RuneUpgradeWindow.Set_StatRuneOpText(rune, rune.runeRef, max);
    }

    /// <summary>The bulk button says whether a run can be stopped, and the blocker stands while one goes.</summary>
    public static void ShowBulk(Parts parts, bool running, string face)
    {
        parts.BulkFace.SetSprite(face);
        parts.BulkCaption.Text = running ? Texts.Gloval.Stop : Texts.PopUp.AutoEnhance;
        parts.Blocker.SetActive(running);
        ShowLocks(parts);
    }

    /// <summary>
    /// Each button wears the lock its press would tell: with no rune chosen or a full one both, and the single button
    /// while a bulk run goes, whose own button then stops it.
    /// </summary>
    static void ShowLocks(Parts parts)
    {
        var idle = RefuseStart(parts.Shown) is { } why ? new EntryLock(why) : null;
        var running = parts.Blocker.IsActiveSelf;
        parts.Once.SetLocked(running ? new EntryLock(Texts.PopUp.StopAutoEnhanceFirst) : idle);
        parts.Bulk.SetLocked(running ? null : idle);
    }

    /// <summary>Why no attempt may start on the rune, or null.</summary>
    static string? RefuseStart(RuneData? rune) =>
        rune == null ? Texts.PopUp.ChooseRuneFirst
        : rune.isMaxRef ? Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Rune))
        : null;

    /// <summary>Whether an attempt may start on the rune; if not, the player is told why.</summary>
    public static bool MayStart([NotNullWhen(true)] RuneData? rune)
    {
        if (RefuseStart(rune) is not { } why)
            return rune != null;
        PopUpManager.instance.addTimePopDialog(why);
        return false;
    }

    /// <summary>Asks whether to stop the run, and gives the question, so that a run that ends first can take it away.</summary>
    public static PopupControl? AskToStop(PopupResultDelegate answered)
    {
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.AskStopAutoEnhance, answered)
        );
        return PopUpManager.instance.getLastPopUp();
    }

    /// <summary>The effect and the sound as an attempt's reply comes.</summary>
    public static void BeginAttempt(Node icon, bool success)
    {
        EffectManager.instance.addUIOneShotEffect(TextData.Build_up, icon, DefineClass.gUIParticlePos);
        SoundManager.instance.playFxSound(success ? SoundIndex.FX_Upgrade_success : SoundIndex.FX_Upgrade_fail);
    }

    /// <summary>The floating word over the rune as the attempt's result shows.</summary>
    public static void ShowAttempt(Node icon, bool success)
    {
        var look = success ? 1 : 0;
        EffectManager.instance.set_UITextImgEffect(
            success ? Texts.Gloval.Succeeded : Texts.Gloval.Failed,
            icon.Position + DefineClass.gUIParticlePos,
            DefineClass.UpgreadeFontTopColor[look],
            DefineClass.UpgreadeFontBotColor[look],
            DefineClass.UpgreadeFontOutColor[look],
            success
        );
    }

    /// <summary>
    /// The popup at the end of a run that raised the rune: after a bulk run how many attempts it took, after a single
    /// attempt only when the rune is now full. <paramref name="shownCount"/> goes into the popup's count.
    /// </summary>
    public static void ShowOutcome(RuneData rune, int savedRefine, int tries, bool bulk, int shownCount)
    {
        var text =
            bulk ? Texts.PopUp.EnhancedInAttempts(tries)
            : rune.isMaxRef ? Texts.PopUp.EnhancedToMaximum
            : null;
        if (text == null)
            return;
        ItemUpgradeResultPop.Show(
            new ItemUpgradeResultArgs(
                SortCallUI.RuneUI,
                rune.runeTable.get_RuneNameAddGrade(rune.grade),
                TextData.GradientText("00e4ffff", "0b7effff", text),
                rune.idx,
                BaseUIStat.UPGRADE,
                Active: bulk
            )
            {
                BeforeNum = savedRefine,
                AfterNum = rune.runeRef,
                TryNum = shownCount,
            }
        );
    }
}
