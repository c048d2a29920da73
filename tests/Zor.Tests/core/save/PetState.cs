namespace Zor.Tests.Core.Save;

/// <summary>A saved test record with the kinds of member the game's records use.</summary>
public class PetState
{
    public int Count;
    public string Name = "";
    public Mood Mood;
    public DateTime LastFed;
    public List<int> Toys = new();
    public Dictionary<Mood, int> Naps = new();
    public CollarState Collar = new();

    public class CollarState
    {
        public string Colour = "red";
        public bool HasBell;
    }
}
