namespace Kolbex.Instructions;

/// <summary>One step of the instructions: its id ("Step" + number, counted from 1) and the name of its object.</summary>
public sealed class Item
{
    /// <summary>"Step" followed by the step number in decimal.</summary>
    public string stepID = "";

    /// <summary>Name of the step's object when the steps were ordered: a piece, a group, "RopeParent" or a rubber band.</summary>
    public string Name = "";

    public Item() { }

    public Item(string stepID, string name)
    {
        this.stepID = stepID;
        Name = name;
    }

    public override string ToString() => $"{stepID}: {Name}";
}
