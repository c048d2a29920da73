namespace Zor.Game.UI.Tutorial;

/// <summary>The cat faces of the tutorial popup by mood; the overlay itself uses <see cref="Zor.Game.Model.Message.Smile"/>.</summary>
public enum TutorialCatSprite
{
    Cool = 0,
    Fear = 1,
    Idea = 2,
    Joy = 3,
    Love = 4,
    Perfect = 5,
    Sad = 6,
    Surprise = 7,
}
