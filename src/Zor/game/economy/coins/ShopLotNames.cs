/*
 * Hashes the animator names once, so that tiles set their flag and recognise their end state by
 * integer.
 */
using Engine;

namespace Zor.Game.UI;

/// <summary>The animator names the bank's tiles share.</summary>
public static class ShopLotNames
{
    public const string IsActive = "IsActive";
    public const string EndState = "ShopLotEnd";

    public static readonly int IsActiveHash = Animator.StringToHash(IsActive);
    public static readonly int EndStateHash = Animator.StringToHash(EndState);
}
