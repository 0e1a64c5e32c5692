using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Menus;

// The update notice: the remote configuration names, per app version, whether an update is offered or required.
public sealed partial class InitialLoad
{
    public const string OptionalUpdate = "1";
    public const string ForcedUpdate = "2";

    public GameObject? UpdatePanel;
    public GameObject? DontUpdateBtn;
    /// <summary>The game's page in the store app.</summary>
    public string StorePage = "";
    /// <summary>The game's page on the web, for when the store app cannot be opened.</summary>
    public string LinkUrl = "";

    /// <summary>After the loading delay: the update notice when this version has one, otherwise loading goes on.</summary>
    public void LoadSceneDaily()
    {
        var level = Host.RemoteConfig().Value(AppVersion.Current);
        if (level is OptionalUpdate or ForcedUpdate)
        {
            ShowUpdateNotice(level == OptionalUpdate);
            return;
        }
        Invoke(ContinueLoad, ContinueDelay);
        ReportStart();
    }

    // The loader waits here for the player's answer; a forced update has no way past it.
    private void ShowUpdateNotice(bool optional)
    {
        UpdatePanel?.SetActive(true);
        DontUpdateBtn?.SetActive(optional);
        if (DailyReward is not { ActiveSelf: true }) return;
        DailyReward.SetActive(false);
        DailyReady = true;
    }

    public void UpdateBtn()
    {
        var pages = Host.WebPages();
        if (!pages.Open(StorePage)) pages.Open(LinkUrl);
        Host.Analytics().Design("UpdatePanel:" + AppVersion.Current + ":UpdateBtn");
    }

    public void CancelUpdateBtn()
    {
        UpdatePanel?.SetActive(false);
        if (DailyReady) DailyReward?.SetActive(true);
        Host.Analytics().Design("UpdatePanel:" + AppVersion.Current + ":Cancel");
        ContinueLoad();
    }
}
