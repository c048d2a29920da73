namespace Zor.Level;

/// <summary>A coin or a bottle: the base death, then a sparkle and the collect sound.</summary>
public class CoinView : ObjectView
{
    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlayEffect("collect", SceneObject);
            PlaySound("level_coin_collected");
        }
    }
}
