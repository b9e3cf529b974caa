/*
 * Exposes a nullable instance that reads as null, so callers reach its methods through a null
 * check.
 */
namespace Vantorel.Client.Pending;

public class SkillManager
{
    public static SkillManager? instance => null;

    public void addData(JsonList row) { }

    public void addReadyParticle(ParticleControl effect) { }

    public void removeReadyParticle(ParticleControl effect) { }
}
