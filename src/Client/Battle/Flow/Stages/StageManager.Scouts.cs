namespace Vantorel.Client.Battle.Flow.Stages;

/// <summary>How a party stands against an expedition. The chances are percentages.</summary>
public readonly record struct ScoutEstimate(int Power, int Levels, float Success, float GreatSuccess);

public sealed partial class StageManager
{
    // A party's score is in hundredths of a percent; what exceeds certainty is its chance of a great success.
    const float Certain = 10_000;
    const float LeastExcess = 10;
    const float MostFromPower = 8000;
    const float PowerSlope = 0.00012f;

    /// <summary>A joint expedition that the last battle came upon, for the player to lead.</summary>
    public int findSocialScoutStgIdx { get; set; }

    public static ScoutEstimate getScoutPartyData(ScoutStageTableData stage, IEnumerable<int> heroIndexes) =>
        getSocialScoutPartyData(stage, heroIndexes.Where(index => index > 0).Select(UserMain.instance.get_UnitData));

    public static ScoutEstimate getSocialScoutPartyData(ScoutStageTableData stage, IEnumerable<UnitData?> party)
    {
        var heroes = party.OfType<UnitData>().ToList();
        int power = heroes.Sum(hero => hero.power);
        float score = 100 * heroes.Sum(hero => stage.unitBonusPercent(hero.unitTableData));
        if (power > 0)
            score += MostFromPower / (MathF.Pow(2, -PowerSlope * (power - stage.baseBP)) + 1);
        float excess = score >= Certain + LeastExcess ? score - Certain : 0;
        return new(power, heroes.Sum(hero => hero.level), Percent(score), Percent(excess));

        static float Percent(float score) => Math.Clamp(score, 0, Certain) / 100;
    }

    public void updateSocialScout(JsonMap reply)
    {
        if (reply.OptionalInt(JsonKey.AlinEpdtStgIdx) is not { } stageIndex)
            return;
        if (ScoutManager.instance.getSocialScoutData(0) != null)
            Log.Error($"My Social Scout RUN State Find Data Get: {stageIndex}");
        else
            findSocialScoutStgIdx = stageIndex;
    }

    public void receive_SocialScoutEnd(Reply reply)
    {
        TakeGains(reply);
        RecordHeroes(GrowHeroes(reply));
    }
}
