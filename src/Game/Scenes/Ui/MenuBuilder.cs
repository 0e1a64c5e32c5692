using System.Numerics;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The in-level menu: a backdrop, the home page with the season bar, the ball count, a tile for every page and
/// the big play button, then the pages themselves.
/// </summary>
internal static class MenuBuilder
{
    private static readonly Vector2 TileSize = new(204f, 124f);
    private const float TileStepX = 220f;
    private const float TileStepY = 140f;
    private const float FirstTileRow = 496f;
    private const float HeaderHeight = 176f;

    /// <summary>
    /// Built shown: the ball's controller finds the menu by name when it starts, which only a shown object
    /// allows, and then takes it down unless this is the first level screen since the app started.
    /// </summary>
    public static GameObject Build(GameObject canvas, MainMenuHandler hub, out GameObject seasonBar)
    {
        var menu = UiKit.Fill(canvas, MainMenuHandler.MainMenuPanelName);
        menu.AddComponent<MainMenu>();
        hub.MainMenuPanel = menu;

        // The first child: the hub plays "MainMenuBack" on it whenever the menu's camera effects come on. It dims
        // the whole screen, cut-outs included, while the pages keep to the safe area.
        var backdrop = UiKit.Place(menu, "MenuBackdrop", UiKit.Center, Vector2.Zero, menu.Host.Options.CanvasSize);
        UiKit.Paint(backdrop, Palette.Backdrop);
        backdrop.AddComponent<Animator>().AddState("MainMenuBack");
        backdrop.AddComponent<IgnoreSafeArea>();

        seasonBar = BuildHome(menu, hub);
        BuildPages(menu, hub);
        return menu;
    }

    private static GameObject BuildHome(GameObject menu, MainMenuHandler hub)
    {
        var home = UiKit.Fill(menu, "MainMenuDefault");
        home.AddComponent<MenuHomePage>();
        home.AddComponent<SafeAreaCanvas>();
        hub.MainMenuDefault = home;

        // An opaque header: the play screen's counter and corner buttons would show through the backdrop behind the title.
        UiKit.Box(home, "Header", UiKit.Top, Vector2.Zero, new Vector2(720f, HeaderHeight), Palette.Slot, 0f);
        UiKit.Box(home, "HeaderEdge", UiKit.Top, new Vector2(0f, HeaderHeight), new Vector2(720f, 6f), Palette.CardEdge, 0f);
        UiKit.Label(home, "Title", "MENU", 76f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(400f, 100f));
        UiKit.Button(home, "CloseBtn", "X", UiKit.TopRight, new Vector2(-32f, 40f), new Vector2(100f, 100f), Palette.Red,
            hub.CloseMainMenuPanel, fontSize: 52f);

        var seasonBar = SeasonBarBuilder.Build(home, "SeasonProgressMainMenuBar", UiKit.Top, new Vector2(0f, 200f), instant: true,
            seasonCaption: true, shown: false);

        var balls = UiKit.Box(home, "BallCount", UiKit.Top, new Vector2(0f, 362f), new Vector2(340f, 96f), Palette.Card, 48f, blocksTaps: false);
        UiKit.Box(balls.GameObject, "BallIcon", UiKit.Center, new Vector2(-110f, 0f), new Vector2(62f, 62f), Palette.Ink, 31f, blocksTaps: false)
            .Sprite = UiKit.BallSprite;
        UiKit.Label(balls.GameObject, "Unit", "BALLS", 36f, Palette.Muted, UiKit.Center, new Vector2(-10f, 0f), new Vector2(120f, 80f));
        hub.Counter.MainMenuBallNumber = UiKit.Label(balls.GameObject, "MainmenuBallNumber", "0", 56f, Palette.Ink, UiKit.Center,
            new Vector2(105f, 0f), new Vector2(120f, 80f));

        BuildTiles(home, hub);

        // Closing the menu this way is the first kick: the button says so, and the line under it.
        UiKit.Button(home, "PlayBtn", "KICK OFF", UiKit.Bottom, new Vector2(0f, -76f), new Vector2(460f, 140f), Palette.Yellow, hub.Play,
            Palette.DarkInk, 64f);
        UiKit.Label(home, "KickOffLine", "The ball is kicked at once", 30f, Palette.Muted, UiKit.Bottom, new Vector2(0f, -20f),
            new Vector2(560f, 50f));
        return seasonBar;
    }

    private static void BuildTiles(GameObject home, MainMenuHandler hub)
    {
        var badges = hub.GetComponent<MenuBadges>()!;
        Tile(home, 0, 0, "SeasonsBtn", "SEASONS", Palette.Blue, hub.OpenSeasonsMenuPanel);
        var tournament = Tile(home, 1, 0, "TournamentBtn", "TOURNAMENT", Palette.Purple, hub.OpenTournamentPanel);
        hub.GameObject.AddComponent(new TournamentStatus
        {
            Open = Chip(tournament, "TournomentActive", "LIVE", Palette.Green),
            Closed = Chip(tournament, "TournomentDeactive", "CLOSED", Palette.Grey),
        });
        Tile(home, 2, 0, "ProfileBtn", "PROFILE", Palette.Teal, hub.OpenProfileComingSoonPanel);

        Tile(home, 0, 1, "FriendsBtn", "FRIENDS", Palette.Teal, hub.OpenTotalProfilePanel);
        Tile(home, 1, 1, "ShopBtn", "SHOP", Palette.Green, hub.OpenShopPanel);
        Tile(home, 2, 1, "SpecialBallsBtn", "SPECIALS", Palette.Orange, () => hub.OpenMenuPage(hub.SpecialBallsMainPanel));

        var medals = Tile(home, 0, 2, "MedalMainPanel", "MEDALS", Palette.Yellow, hub.OpenMedalsPanel, Palette.DarkInk);
        hub.MedalMainPanel = medals;
        badges.Medals = UiKit.Badge(medals, "MedalBtnNotif");
        var balls = Tile(home, 1, 2, "BallsBtn", "BALLS", Palette.Red, hub.OpenBallsPanel);
        badges.Challenges = UiKit.Badge(balls, "ChallengeNotif");
        Tile(home, 2, 2, "SettingsBtn", "SETTINGS", Palette.Grey, hub.OpenSettingPanel);

        Tile(home, 0, 3, "NewsBtn", "NEWS", Palette.Blue, hub.OpenNewsPanel);
        Tile(home, 1, 3, "RateBtn", "RATE US", Palette.Purple, hub.OpenRatePanel);
        Tile(home, 2, 3, "ExitBtn", "EXIT", Palette.Red, hub.ExitBtn);
    }

    private static GameObject Tile(GameObject home, int column, int row, string name, string label, Color color, Action onClick,
        Color? ink = null)
    {
        var position = new Vector2((column - 1) * TileStepX, FirstTileRow + row * TileStepY);
        return UiKit.Button(home, name, label, UiKit.Top, position, TileSize, color, onClick, ink, 34f).GameObject;
    }

    private static GameObject Chip(GameObject tile, string name, string words, Color color)
    {
        // Astride the tile's top edge, clear of its label and of the row beneath.
        var chip = UiKit.Place(tile, name, UiKit.Top, new Vector2(0f, -18f), new Vector2(120f, 36f));
        UiKit.Paint(chip, color, 18f, blocksTaps: false);
        UiKit.Caption(chip, "Words", words, 24f, Palette.Ink);
        return chip;
    }

    private static void BuildPages(GameObject menu, MainMenuHandler hub)
    {
        Action Home(GameObject page) => () => hub.BackToMenuHome(page);

        // Every page is a panel of its own, on the stack above the menu while it is open; the back key takes its way back.
        GameObject Page(string name, string title, Color accent, Func<GameObject, Action> back, string backLabel = "BACK",
            string? message = null)
        {
            var page = PageBuilder.Build(menu, name, title, accent, back, backLabel, message);
            page.AddComponent(new MenuPage { Back = back(page) });
            return page;
        }

        hub.SeasonsMenuPanel = Page("SeasonsMenuPanel", "SEASONS", Palette.Blue, Home);
        hub.TournamentPanel = Page("TournamentPanel", "TOURNAMENT", Palette.Purple, Home);
        hub.TournamentComingSoonPanel = Page("TournamentComingSoonPanel", "TOURNAMENT", Palette.Purple, Home,
            message: "Tournaments are coming soon!");
        hub.TotalProfilePanel = Page("TotalProfilePanel", "FRIENDS", Palette.Teal, Home);
        hub.ProfileComingSoonPanel = Page("ProfileComingSoonPanel", "PROFILE", Palette.Teal, Home,
            message: "Player profiles are coming soon!");
        hub.ShopPanel = Page("ShopPanel", "SHOP", Palette.Green, _ => hub.CloseShopPanel);
        hub.SpecialBallsMainPanel = Page("SpecialBallsMainPanel", "SPECIAL BALLS", Palette.Orange, Home);
        MedalsBuilder.Build(menu.Transform.Parent!.GameObject, menu, hub, Home);
        if (hub.GetComponent<BallUnlockManager>() is { } skins) BallMenuBuilder.Build(menu, hub, skins, Home);
        else hub.BallsPanel = Page("BallsPanel", "BALLS", Palette.Red, Home);
        hub.SettingPanel = Page("SettingPanel", "SETTINGS", Palette.Grey, Home);
        SettingsGraphicsBuilder.Build(hub.SettingPanel);
        hub.NewsPanel = Page("newspanel", "NEWS", Palette.Blue, Home);

        var exit = PageBuilder.Build(menu, "ExitPanel", "EXIT", Palette.Red, Home, out var question, "NO", "Leave the game?");
        exit.AddComponent(new MenuPage { Back = Home(exit) });
        UiKit.Button(question, "YesBtn", "YES", UiKit.Bottom, new Vector2(0f, -180f), new Vector2(340f, 120f), Palette.Red, hub.ExitYesBtn,
            fontSize: 48f);
        hub.ExitPanel = exit;
    }

    /// <summary>The rating request and its feedback form, over everything: a season end may ask outside the menu.</summary>
    public static void BuildRating(GameObject canvas, MainMenuHandler hub)
    {
        var rate = UiKit.Modal(canvas, "RatePanel");
        var feedback = UiKit.Modal(canvas, "Feedback");
        var request = rate.AddComponent<RatingRequest>();
        request.Feedback = feedback;
        var form = feedback.AddComponent(new HubPanel { Holds = PanelHolds.MenuOnBack });
        PageBuilder.Build(rate, "Page", "ENJOYING THE GAME?", Palette.Purple, _ => () => hub.BackToMenuHome(rate), out var rateCard, "NOT NOW")
            .SetActive(true);
        request.BackControl = BackButton(rateCard);
        UiKit.Button(rateCard, "TellUsBtn", "TELL US MORE", UiKit.Center, Vector2.Zero, new Vector2(440f, 130f), Palette.Teal,
            request.TellUsMore, fontSize: 44f);
        PageBuilder.Build(feedback, "Page", "FEEDBACK", Palette.Teal, _ => () => hub.BackToMenuHome(feedback), out var formCard)
            .SetActive(true);
        form.BackControl = BackButton(formCard);
        hub.RatePanel = rate;
    }

    private static Button? BackButton(GameObject card) => card.Transform.Find(PageBuilder.BackButtonName)?.GameObject.GetComponent<Button>();
}
