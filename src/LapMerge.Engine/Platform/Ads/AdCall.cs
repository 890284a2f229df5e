namespace LapMerge.Engine.Platform.Ads;

/// <summary>One call the game made into an advert service, as the simulator recorded it.</summary>
public readonly record struct AdCall(AdService Service, string Operation, string Argument = "")
{
    public override string ToString() => Argument.Length == 0 ? $"{Service}.{Operation}" : $"{Service}.{Operation}({Argument})";
}
