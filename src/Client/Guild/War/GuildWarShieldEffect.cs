/*
 * Plays the breaking of a defender's shields as a timed sequence. Init comes first, since it puts
 * the layout's own shield in the list and notes its position; setStartEffect then adds copies up
 * to the maximum, lays them out in a centred line and starts runEffect. That routine breaks the
 * shields one after another, marks the defender as beaten if none is left, and finally calls the
 * end callback. Release destroys the defender's icon.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>The defender's shields after a won attack: those broken before stay broken, then this attack's break one by one.</summary>
public sealed partial class GuildWarShieldEffect : Behaviour
{
    public const string Path = "UI/Result/GuildWarShieldEffect";
    const int Whole = 20;
    const int BrokenShield = 21;
    const float Spacing = 70;
    const float FirstWait = 0.5f;
    const string BreakEffect = "Guild_Defeat";
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Seconds to wait after each break starts, and once more before the end callback.
    /// </summary>
    public float effectRunTime = 1;
    readonly List<Sprite> m_shieldIcon = [];
    /// <summary>
    /// Runs parallel to m_shieldIcon by index. An entry is null where no effect was made, which
    /// keeps the later indexes in step.
    /// </summary>
    readonly List<Node?> m_shielEffectObj = [];
    Delegate_Void? m_endDel;
    /// <summary>
    /// The first shield's place in the layout. Only its height and depth are used again, as x is
    /// worked out anew for the line.
    /// </summary>
    Vector3 shieldIconPos;
    UnitIconObj? m_userIcon;

    public bool m_bRun { get; private set; }
    public bool Beaten => m_dieICon.IsActiveSelf;

    /// <summary>How many shields have had their break played so far.</summary>
    public int BreaksPlayed { get; private set; }

    public static GuildWarShieldEffect Make(Node parent) => Resources.Instantiate<GuildWarShieldEffect>(Path, parent);

    public void Init(GudildBattleDefMemData? member)
    {
        m_shieldIcon.Clear();
        m_shieldIcon.Add(m_firstShield);
        shieldIconPos = m_firstShield.Node.LocalPosition;
        if (member == null)
            return;
        m_userName.RichText = false;
        m_userName.Text = $"{GuildEmblem.Level(member.playerLv)} {member.playerNickName}";
        m_userIcon = UIManager.instance.MakeUnitIconObj(m_userIconTr);
        m_userIcon.set_UnitData(member.repMonIdx, (int)member.gudClass);
    }

    public void setStartEffect(int nMaxShield, int nBrokenStart, int nEffectCnt, Delegate_Void endDel)
    {
        // Only the missing icons are made; surplus ones from a longer line are hidden in the loop
        // below.
        while (m_shieldIcon.Count < nMaxShield)
        {
            var copy = Kit.Icon(TextData.FormatText(TextData.GuildIcon, Whole), 64);
            m_firstShield.Node.Parent!.With(copy.Node);
            m_shieldIcon.Add(copy);
        }
        (m_bRun, m_endDel) = (true, endDel);
        foreach (var effect in m_shielEffectObj)
            if (effect != null)
                Destroy(effect);
        m_shielEffectObj.Clear();
        // Centres the line on x = 0: three shields start at -70 and stand at -70, 0 and 70.
        var x = (nMaxShield - 1) * -Spacing / 2;
        foreach (var (i, icon) in m_shieldIcon.Index())
        {
            icon.Node.SetActive(i < nMaxShield);
            if (i >= nMaxShield)
                continue;
            icon.Node.LocalPosition = new(x, shieldIconPos.Y, shieldIconPos.Z);
            x += Spacing;
            icon.SetSprite(TextData.FormatText(TextData.GuildIcon, i < nBrokenStart ? BrokenShield : Whole));
            // Each burst is made now but kept inactive, so that runEffect only has to switch it on
            // at its moment.
            var burst = EffectManager.instance.addUIOneShotEffect(BreakEffect, icon.Node, DefineClass.gUIParticlePos);
            if (burst != null)
                burst.SetActive(false);
            m_shielEffectObj.Add(burst);
        }
        StartRoutine(runEffect(nMaxShield, nBrokenStart, nEffectCnt));
    }

    /// <summary>
    /// Two breaks at the default effectRunTime take 0.5 + 1 + 1 + 1 = 3.5 seconds before the
    /// callback.
    /// </summary>
    IEnumerator<Wait> runEffect(int nMaxShield, int nBrokenStart, int nEffectCnt)
    {
        yield return Wait.Seconds(FirstWait);
        // Starts at the first whole shield and stops at the end of the list, even if nEffectCnt
        // asks for more. With one broken and two to break, indexes 1 and 2 are played.
        for (var k = 0; k < nEffectCnt && nBrokenStart + k < m_shieldIcon.Count; k++)
        {
            var icon = m_shieldIcon[nBrokenStart + k];
            var burst = nBrokenStart + k < m_shielEffectObj.Count ? m_shielEffectObj[nBrokenStart + k] : null;
            if (burst != null)
                burst.SetActive(true);
            BreaksPlayed++;
            yield return Wait.Seconds(effectRunTime);
            // The broken picture replaces the whole one only after the burst has had its time,
            // then springs up from nothing. The loop does not wait for this tween.
            icon.SetSprite(TextData.FormatText(TextData.GuildIcon, BrokenShield));
            icon.Node.LocalScale = Vector3.Zero;
            Tween.Scale(icon.Node, Vector3.One, 0.2f).Ease(Easing.Spring);
        }
        // No shield is left, as with 1 broken before and 2 now out of 3. The comparison uses the
        // requested count, not BreaksPlayed.
        if (nBrokenStart + nEffectCnt >= nMaxShield)
        {
            // The icon is missing when Init was given no member; the beaten mark still appears.
            if (m_userIcon != null)
                foreach (var sprite in m_userIcon.Node.GetAllInChildren<SpriteBase>())
                    sprite.Color = Grey;
            m_dieICon.SetActive(true);
            Tween.Scale(m_dieICon, new Vector3(1.2f, 1.2f, 1), 0.5f).PingPong();
        }
        yield return Wait.Seconds(effectRunTime);
        m_endDel?.Invoke();
    }

    public void Release()
    {
        if (m_userIcon != null)
            Destroy(m_userIcon.Node);
        // Cleared so that a second Release does not destroy the same node again.
        m_userIcon = null;
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Panel(
            (760, 260),
            Kit.Column(
                gap: 12,
                Kit.Row(
                    gap: 16,
                    Kit.Box(
                        (96, 96),
                        m_userIconTr = Kit.Slot(88, 88),
                        m_dieICon = Kit.Icon(TextData.FormatText(TextData.GuildIcon, BrokenShield), 72)
                            .Node.InFront(5)
                            .Hidden()
                    ),
                    m_userName = Kit.Heading(width: 360, align: Align.Start)
                ),
                Kit.Box((720, 80), (m_firstShield = Kit.Icon(TextData.FormatText(TextData.GuildIcon, Whole), 64)).Node)
            )
        );

    Node m_userIconTr,
        m_dieICon;
    RPGTextMesh m_userName;
    Sprite m_firstShield;
}
