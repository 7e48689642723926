namespace Capsules.Game.Field;

/// <summary>One stage of the creature: row k of the stage table is the stage of level k + 1.</summary>
public sealed class VelkoData
{
    public VelkoData(int index, string name, string note, int exp)
    {
        Index = index;
        Name = name;
        Note = note;
        Exp = exp;
    }

    public int Index { get; }
    public string Name { get; }
    public string Note { get; }
    /// <summary>Experience needed to finish this level.</summary>
    public int Exp { get; }
}
