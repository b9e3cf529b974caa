/*
 * Accepts animation and effect requests without acting; only the public flag holds state.
 */
namespace Vantorel.Client.Pending;

public class UIUnitAniControl : Behaviour
{
    public void set_Animation(AniState state, bool cancel) { }

    public bool m_bNoSkillEffect;

    public void set_EvolEffect(int evolution, float radius, string? layerName = null) { }
}
