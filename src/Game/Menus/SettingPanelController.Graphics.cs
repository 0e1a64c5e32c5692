using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The settings page's graphics choice: three buttons pass 1, 3 and 5 (low, medium, high), the platform's quality
/// level becomes that less one, and the choice is stored for the loader to apply at every launch.
/// </summary>
public sealed partial class SettingPanelController : Component
{
    public GameObject? LowOn;
    public GameObject? MediumOn;
    public GameObject? HighOn;

    protected override void OnEnable() => GraphicSet();

    public void ChangeGraphic(int x)
    {
        Host.Graphics.QualityLevel = x - 1;
        Host.Preferences.Set(Keys.Graphic, x);
        GraphicSet();
    }

    /// <summary>Marks the button of the level in use; a level the page does not offer marks none.</summary>
    public void GraphicSet()
    {
        var level = Host.Graphics.QualityLevel;
        LowOn?.SetActive(level == 0);
        MediumOn?.SetActive(level == 2);
        HighOn?.SetActive(level == 4);
    }
}
