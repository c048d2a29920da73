namespace Zor.MergeFarm;

/// <summary>The rules of one farm.</summary>
public partial class FarmModel
{
}
