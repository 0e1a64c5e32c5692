/*
 * Holds the shared colours as read-only values built once, which UiKit falls back on for modals,
 * cards, badges and button labels.
 */
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Widgets;

/// <summary>The hub's colours: deep navy cards under bright arcade accents.</summary>
internal static class Palette
{
    /// <summary>
    /// The fourth component keeps this layer partly see-through: UiKit.Modal stretches it over its
    /// parent, and at 1 it would hide what lies beneath.
    /// </summary>
    public static readonly Color Backdrop = new(0.03f, 0.07f, 0.14f, 0.82f);
    public static readonly Color Card = Color.FromHex("#16325C");
    /// <summary>
    /// UiKit.Card paints this on a box 12 units larger than the card, leaving a 6-unit rim on each
    /// side.
    /// </summary>
    public static readonly Color CardEdge = Color.FromHex("#2B5C9E");
    public static readonly Color Slot = Color.FromHex("#0D1F3C");
    public static readonly Color Ink = Color.White;
    public static readonly Color DarkInk = Color.FromHex("#10203A");
    public static readonly Color Muted = Color.FromHex("#9FB4D6");
    public static readonly Color Yellow = Color.FromHex("#FFC928");
    public static readonly Color Green = Color.FromHex("#22C55E");
    public static readonly Color Blue = Color.FromHex("#3B82F6");
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Red = Color.FromHex("#F43F5E");
    public static readonly Color Purple = Color.FromHex("#A855F7");
    public static readonly Color Teal = Color.FromHex("#14B8A6");
    public static readonly Color Grey = Color.FromHex("#64748B");
}
