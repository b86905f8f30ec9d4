namespace Vornix.Game.Core;

/// <summary>One row of the objectives drawer.</summary>
public sealed class ObjectiveData
{
    public int id;
    public string? title;
    public int currentValue;
    public int targetValue;
    public string? stateText;
    public string? percentStateText;
}
