/*
 * Parses each colour from its hex text once, in static initialisation, into a read-only field.
 */
using Engine;

namespace Zor;

/// <summary>The one palette every shape made in code draws from.</summary>
public static class Palette
{
    /// <summary>
    /// The start scene uses it for both the camera's clear colour and the loading background, so a
    /// change here shows in both.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#8FD3F4");
    public static readonly Color Grass = Color.FromHex("#7BC96F");
    public static readonly Color Soil = Color.FromHex("#B5835A");
    public static readonly Color Cat = Color.FromHex("#F29E4C");
    public static readonly Color TileTop = Color.FromHex("#9B7EDE");
    public static readonly Color TileBottom = Color.FromHex("#F6D365");
    public static readonly Color Ink = Color.FromHex("#2D2A32");
    public static readonly Color Paper = Color.FromHex("#FFF8E7");
    public static readonly Color Accent = Color.FromHex("#E85D75");
}
