namespace LapMerge.Game.UI.Kit;

/// <summary>How a countdown writes the time left: hours, minutes and seconds, or minutes and seconds only (minutes then run past 59).</summary>
public enum CountdownFormat
{
    HoursMinutesSeconds,
    MinutesSeconds,
}
