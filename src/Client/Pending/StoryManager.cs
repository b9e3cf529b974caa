/*
 * Answers questions about story and tutorial progress with fixed values, and its commands return
 * without effect. Callers see no story playing, every tutorial bit set and every button check
 * passed, so they go on along their ordinary path. No state is kept between calls.
 */
namespace Vantorel.Client.Pending;

public class StoryManager
{
    public static StoryManager instance { get; } = new();
    public bool isPlay => false;

    public bool check_TUTO_BTN(Button button, bool next) => true;

    public void setUIOpenTutoData(JsonList list) { }

    public bool checkUnitIconMove => false;

    public bool checkProlouge() => true;

    public void Init() { }

    public void setSELECT_SETPARTY_UNITICON(int unitTableID) { }

    public void EndStory() { }

    public void TutoBtnAdd(int id, Button control) { }

    /// <summary>
    /// A TUTO_BTN argument binds here, since an enum doesn't convert to int by itself.
    /// </summary>
    public void TutoBtnAdd(TUTO_BTN id, Button control) { }

    public void TutoBtnAdd(int id, Button control, Camera camera) { }

    public bool Check_TutoBit(TutoBitFlg bit) => true;

    public void check_UIOpenTutostart(UIOPENTUTO kind) { }

    public bool IsJoyStickPlay => false;

    public bool check_storyPlay(int stageIndex) => false;

    public void StartStory(STORY_START_POINT start, string key) { }

    public void check_tutostart(STORY_START_POINT start, int value) { }

    public void Delete_TempStoryUnit() { }

    public bool checkBtn(int id) => false;

    public bool isUIOpenTutostart(UIOPENTUTO kind) => true;
}
