/*
 * Shows which rights the deputies hold and flips one at a press. Open copies the states from the
 * guild data and paints the switches; a press sends them with the touched one flipped. The press
 * changes nothing locally: the switch turns once the reply has updated the manager and ShowStates
 * has read it again.
 */
namespace Vantorel.Client.Guild.Members;

/// <summary>The master lends the deputies four rights; each switch sends the whole set, and shows the server's answer.</summary>
public sealed partial class SubMasterAuthSettingPop : PopupControl, IOpenedWith<SubMasterAuthArgs>
{
    public static readonly GuildAuth[] SubmasterAuthList =
    [
        GuildAuth.GuildName_Badge,
        GuildAuth.GuildGoldShare,
        GuildAuth.GuildOut,
        GuildAuth.ClassPosition,
    ];

    readonly Dictionary<GuildAuth, bool> dic_submasterAuth = [];

    static GuildManager Guilds => GuildManager.instance;

    public void Open(SubMasterAuthArgs args) => ShowStates();

    void ShowStates()
    {
        foreach (var (index, right) in SubmasterAuthList.Index())
        {
            // Missing guild data counts as not granted. Each listed right gets a key here, which
            // SendList needs because it looks them all up.
            dic_submasterAuth[right] = Guilds.myGuildData?.checkSubMasterAuth(right) == true;
            changeBtn(dic_submasterAuth[right], m_Switches[index]);
        }
    }

    static void changeBtn(bool on, UIBtn button)
    {
        button.Face.SetSprite(on ? Skin.Primary : Skin.Quiet);
        button.Caption.Text = on ? Texts.GuildPop.RightOn : Texts.GuildPop.RightOff;
    }

    /// <summary>One value per lendable right, in order: its bit when granted, else 0; the touched one flipped.</summary>
    public static int[] SendList(IReadOnlyDictionary<GuildAuth, bool> states, GuildAuth touched) =>
        [.. SubmasterAuthList.Select(right => AuthBitValue(states[right] ^ right == touched, right))];

    /// <summary>
    /// The flag arrives already flipped for the touched right, as == binds before ^. A right with
    /// enum value 3 would give 1 &lt;&lt; 3 = 8 when on.
    /// </summary>
    static int AuthBitValue(bool on, GuildAuth right) => on ? 1 << (int)right : 0;

    void Touch(GuildAuth right) =>
        NetManager.instance.GudSubBossAuth(Guilds.guildIDX, SendList(dic_submasterAuth, right), SubmasterAuthDel);

    void SubmasterAuthDel(JsonMap reply)
    {
        Guilds.updateUserGuildData(reply);
        ShowStates();
    }

    [Sample]
    static SubMasterAuthArgs Sample() => new();
}
