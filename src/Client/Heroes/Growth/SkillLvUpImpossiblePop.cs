/*
 * Fills the highest-level dialog with skill cards for one hero. Open looks the hero up by idx and
 * makes, or takes again, one card for each entry of ShownSlots. Release lets the cards go before
 * the base class does its own part.
 */
namespace Vantorel.Client.Heroes.Growth;

public sealed record SkillLvUpImpossibleArgs(int Hero) : PopupArgs;

/// <summary>Tells that a hero's skills are at their highest level, showing the two skills that carry the level.</summary>
public sealed partial class SkillLvUpImpossiblePop : PopupControl, IOpenedWith<SkillLvUpImpossibleArgs>
{
    /// <summary>
    /// Slots count from zero, while node names count from one: slot 2 becomes Skill3. The length
    /// also sizes the card array and the places in Layout.
    /// </summary>
    static readonly int[] ShownSlots = [0, 2];

    UnitData? m_pUnitData;
    readonly SkillInfoCard?[] m_aSkillInfoCard = new SkillInfoCard?[ShownSlots.Length];

    public void Open(SkillLvUpImpossibleArgs args)
    {
        m_pUnitData = UserMain.instance.get_UnitData(args.Hero);
        // An unknown idx leaves the dialog with its text and button but binds no card.
        if (m_pUnitData is not { } hero)
            return;
        foreach (var (i, slot) in ShownSlots.Index())
        {
            // On a second Open the card is already here and is only bound to the new hero.
            var card = m_aSkillInfoCard[i];
            if (card == null)
                card = m_aSkillInfoCard[i] = Resources.Instantiate<SkillInfoCard>(
                    SkillInfoCard.Path,
                    m_aSkillCardTr[i]
                );
            card.Node.LocalPosition = Vector3.Zero;
            card.Node.LocalScale = Vector3.One;
            card.Named($"Skill{slot + 1}").Set_SkillCard(slot, hero);
        }
    }

    public override void Release()
    {
        foreach (var card in m_aSkillInfoCard)
            if (card != null)
                card.Release();
        base.Release();
    }

    public override void TouchReturnButton() => TouchNoButton();

    /// <summary>
    /// Needs at least one hero: when none is at the cap it falls back to First, which throws on an
    /// empty list.
    /// </summary>
    [Sample]
    static SkillLvUpImpossibleArgs Sample() =>
        new(
            (
                UserMain.instance.Heroes.FirstOrDefault(hero => hero.skillLevel >= DefineClass.MaxSkillLevel)
                ?? UserMain.instance.Heroes.First()
            ).idx
        );
}
