namespace LapMerge.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Start again from the beginning.</summary>
    Restart,

    /// <summary>Run back to the beginning, then forward again.</summary>
    Yoyo,

    /// <summary>Start the next loop where the last one ended (values keep growing).</summary>
    Incremental,
}
