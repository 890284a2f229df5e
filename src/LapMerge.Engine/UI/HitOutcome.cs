namespace LapMerge.Engine.UI;

public enum HitOutcome : byte
{
    /// <summary>Nothing of the interface is there: the press belongs to the world.</summary>
    None,

    /// <summary>A widget took it.</summary>
    Hit,

    /// <summary>An open modal panel ate it: nothing below hears it.</summary>
    Blocked,

    /// <summary>A world drawing lies topmost there: the press belongs to the world.</summary>
    World,
}
