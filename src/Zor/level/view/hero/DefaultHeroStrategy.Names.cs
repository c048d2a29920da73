/*
 * Gives the default hero's animator one shared vocabulary of layer indexes, parameter names and
 * state names. HeroAnimations builds the controller from the string constants, while
 * DefaultHeroStrategy drives the running animator through the hashes made from those same strings,
 * so both sides change together when a constant's value does. The layer numbers have no such link:
 * they must be kept in step by hand with the order in which the controller adds its layers.
 */
using Engine;

namespace Zor.Level;

public partial class DefaultHeroStrategy
{
    /// <summary>The default animator's layers, in order.</summary>
    public enum Layer
    {
        /// <summary>
        /// These values are used as layer indexes: Initialize casts Hero to 1 to play the idle
        /// state there. DefaultController therefore has to add Capsule first, Hero second and Fx
        /// third, or the play call would look for "Idle" on the wrong layer.
        /// </summary>
        Capsule = 0,
        Hero = 1,
        Fx = 2,
    }

    /// <summary>
    /// A parameter takes a name, which the controller declares and its transitions test, and a hash
    /// of that name, which the strategy passes to SetTrigger or SetFloat. A new trigger needs both,
    /// plus an entry in Triggers.
    /// </summary>
    public static class Parameter
    {
        public const string StartMovingName = "StartMoving";
        public const string StopMovingName = "StopMoving";
        public const string IsDmgName = "IsDmg";
        public const string IsWinName = "IsWin";
        public const string IsFunName = "IsFun";
        public const string IsStageWinName = "IsStageWin";
        public const string IsOutOfMovesName = "IsOutOfMoves";
        public const string RestartName = "Restart";
        public const string ExitName = "Exit";
        public const string IsRocketBoostName = "IsRocketBoost";
        public const string IsPortalBoostName = "IsPortalBoost";
        public const string IsBombBoostName = "IsBombBoost";
        public const string BoostActivateName = "BoostActivate";
        public const string BoostCancelName = "BoostCancel";
        /// <summary>
        /// Kept out of Triggers because it is a float: DefaultController declares it with AddFloat,
        /// and the idle variants compare it with ranges.
        /// </summary>
        public const string RandomName = "Random";

        /// <summary>
        /// DefaultController loops over this list to declare the triggers, so a name left out would
        /// be tested by transitions and set by the strategy without ever being declared on the
        /// controller.
        /// </summary>
        public static readonly string[] Triggers =
        {
            StartMovingName, StopMovingName, IsDmgName, IsWinName, IsFunName, IsStageWinName, IsOutOfMovesName,
            RestartName, ExitName, IsRocketBoostName, IsPortalBoostName, IsBombBoostName, BoostActivateName, BoostCancelName,
        };

        public static readonly int StartMoving = Animator.StringToHash(StartMovingName);
        public static readonly int StopMoving = Animator.StringToHash(StopMovingName);
        public static readonly int IsDmg = Animator.StringToHash(IsDmgName);
        public static readonly int IsWin = Animator.StringToHash(IsWinName);
        public static readonly int IsFun = Animator.StringToHash(IsFunName);
        public static readonly int IsStageWin = Animator.StringToHash(IsStageWinName);
        public static readonly int IsOutOfMoves = Animator.StringToHash(IsOutOfMovesName);
        public static readonly int Restart = Animator.StringToHash(RestartName);
        public static readonly int Exit = Animator.StringToHash(ExitName);
        public static readonly int IsRocketBoost = Animator.StringToHash(IsRocketBoostName);
        public static readonly int IsPortalBoost = Animator.StringToHash(IsPortalBoostName);
        public static readonly int IsBombBoost = Animator.StringToHash(IsBombBoostName);
        public static readonly int BoostActivate = Animator.StringToHash(BoostActivateName);
        public static readonly int BoostCancel = Animator.StringToHash(BoostCancelName);
        public static readonly int Random = Animator.StringToHash(RandomName);
    }

    /// <summary>
    /// State names are matched by hash, so the string given to AddState and the one hashed here
    /// must be the same constant. The two capsule states live on the Capsule layer and the others
    /// on the Hero layer.
    /// </summary>
    public static class State
    {
        public const string Idle = "Idle";
        public const string IdleHey = "IdleHey";
        public const string IdleSide = "IdleSide";
        public const string IdleSong = "IdleSong";
        public const string Dmg = "Dmg";
        public const string StartWin = "StartWin";
        public const string StageWin = "StageWin";
        public const string Fun = "Fun";
        public const string PortalStart = "PortalStart";
        public const string PortalCapsuleDisappear = "hero_capsule_disappear";
        public const string PortalCapsuleAppear = "hero_capsule_appear";
        public const string BombThrow = "BombThrow";
        /// <summary>
        /// The state's name differs from the constant's: it is the action that follows the
        /// "RocketBoost" pose, and the strategy reports a booster as applied from its hit.
        /// </summary>
        public const string HammerHit = "HammerBoostHit";

        public static readonly int IdleHash = Animator.StringToHash(Idle);
        public static readonly int IdleHeyHash = Animator.StringToHash(IdleHey);
        public static readonly int IdleSideHash = Animator.StringToHash(IdleSide);
        public static readonly int IdleSongHash = Animator.StringToHash(IdleSong);
        public static readonly int DmgHash = Animator.StringToHash(Dmg);
        public static readonly int StartWinHash = Animator.StringToHash(StartWin);
        public static readonly int StageWinHash = Animator.StringToHash(StageWin);
        public static readonly int FunHash = Animator.StringToHash(Fun);
        public static readonly int PortalStartHash = Animator.StringToHash(PortalStart);
        public static readonly int PortalCapsuleDisappearHash = Animator.StringToHash(PortalCapsuleDisappear);
        public static readonly int PortalCapsuleAppearHash = Animator.StringToHash(PortalCapsuleAppear);
        public static readonly int BombThrowHash = Animator.StringToHash(BombThrow);
        public static readonly int HammerHitHash = Animator.StringToHash(HammerHit);
    }
}
