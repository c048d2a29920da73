namespace Zor.Game;

/// <summary>A HUD element whose effects can be switched off and on.</summary>
public interface IUiWithFx
{
    bool FxActivity { set; }
}
