namespace LapMerge.Game.Core.Application;

/// <summary>A feature window that registers itself as the one open dialog.</summary>
public interface IDialog
{
    /// <summary>Closes the dialog: hides its view, gives the board its touches back, and calls <c>UnSetDialog</c>.</summary>
    void DisableHud();

    /// <summary>Opens the dialog: calls <c>SetDialog</c>, shows its view and takes the board's touches.</summary>
    void EnableHud();
}
