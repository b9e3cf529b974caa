/*
 * Fills one card for a raid boss from the guild's raid table and reports presses on it. Make
 * instantiates the template that Layout builds, and set_Data then fills the card and stores the
 * callback, which TouchBtn invokes with the item itself as argument. The unit icon is created on
 * the first fill that finds a table row and is reused by later fills until Release destroys it.
 */
namespace Vantorel.Client.Guild.Raid;

/// <summary>A boss of the damage ranking's column: its icon and name, whether it is rare and whether it has fallen.</summary>
public sealed class GuildRaidBossListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildRaidBossListItem";
    public const float Width = 300;
    public const float Height = 104;

    UnitIconObj? m_BossIcon;
    Delegate_Object? m_TouchDel;
    Node m_BossIconTr = null!,
        m_ClearImg = null!,
        m_SelectFrame = null!,
        m_RareImg = null!;
    RPGTextMesh m_BossName = null!;

    public int m_RaidIdx { get; private set; }
    /// <summary>
    /// Reads the check mark's own active flag, so it gives the verdict of the last complete
    /// set_Data, and false before that because Layout hides the mark.
    /// </summary>
    public bool Cleared => m_ClearImg.IsActiveSelf;

    public static GuildRaidBossListItem Make(Node parent) => Resources.Instantiate<GuildRaidBossListItem>(Path, parent);

    public void set_Data(int raidIdx, Delegate_Object touchDel)
    {
        var guilds = GuildManager.instance;
        var boss = guilds.get_RaidStatTableData(raidIdx);
        // The table row's own index wins over the one asked for; without a row the requested index
        // is kept, so the item still has an identity.
        m_RaidIdx = boss?.RaidIDX ?? raidIdx;
        Node.Name = $"Boss{m_RaidIdx}";
        m_TouchDel = touchDel;
        if (boss == null)
        {
            m_BossName.Text = "";
            return;
        }
        if (m_BossIcon == null)
            m_BossIcon = UIManager.instance.MakeUnitIconObj(m_BossIconTr);
        m_BossIcon.set_UnitData(boss.MonIdx, starsOn: false);
        m_BossName.Text = GuildRaidMainUI.BossName(boss);
        m_RareImg.SetActive(boss.flag == 1);
        // With 500 health, the current boss is marked at 500 damage but not at 499.
        m_ClearImg.SetActive(BossClear(m_RaidIdx, boss.MaxHP, guilds.m_nRaidIdx, guilds.m_nAccDamage));
    }

    /// <summary>
    /// Every boss but the current one has fallen; the current one once the guild's damage reaches the table's health,
    /// which the battle also gives it.
    /// </summary>
    public static bool BossClear(int raidIdx, int maxHp, int currentIdx, int accDamage) =>
        raidIdx != currentIdx || maxHp <= accDamage;

    void TouchBtn() => m_TouchDel?.Invoke(this);

    public void Set_SelectFrame(bool on) => m_SelectFrame.SetActive(on);

    /// <summary>
    /// Clearing the field lets a second call do nothing and a later set_Data build a new icon.
    /// </summary>
    public void Release()
    {
        if (m_BossIcon != null)
            Destroy(m_BossIcon.Node);
        m_BossIcon = null;
    }

    protected override void OnDestroy() => Release();

    [Template(Path)]
    Node Layout() =>
        Kit.Card(
                (Width, Height),
                Skin.Well,
                m_SelectFrame = Kit.Plate(Skin.Selection, (Width, Height)).Node.Hidden(),
                m_BossIconTr = Kit.Slot().Scaled(0.9f).Anchor(Edge.Left, 52),
                m_BossName = Kit.Body(wrap: 180, lines: 2).Anchor(Edge.Left, 104),
                m_RareImg = Kit.Icon(Icons.Sparkle, 28).Node.Anchor(Edge.TopLeft, 6, 6).Hidden(),
                m_ClearImg = Kit.Icon(Icons.Check, 40).Node.Anchor(Edge.Right, 10).Hidden()
            )
            .Does(TouchBtn)
            .Node;
}
