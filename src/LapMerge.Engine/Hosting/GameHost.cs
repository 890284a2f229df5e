using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Hosting;

/// <summary>
/// Runs frames of a world in the fixed order: input, starts, update, routines, tweens, late update,
/// end of frame (destructions, scene switch, store commit). Window and headless hosts feed it the
/// step and the pointer, and tell it of pause, resume and quit.
/// </summary>
public class GameHost : IApplicationFocus
{
    private bool _resumeReported;

    public GameHost(World? world = null)
    {
        World = world ?? new World();
    }

    public World World { get; }

    public bool IsQuit { get; private set; }

    /// <summary>Registers and loads the first scene before the first frame.</summary>
    public void Boot(string firstScene)
    {
        World.MakeCurrent();
        World.Scenes.LoadNow(firstScene);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta, bool pointerHeld, Vector2 pointerPosition)
    {
        if (IsQuit)
            return;
        World.MakeCurrent();
        World.Pointer.BeginFrame(pointerHeld, pointerPosition);
        World.Advance(unscaledDelta);
        RouteInput();
        World.RunStarts();
        if (!_resumeReported)
        {
            // A phone reports one resume when the app comes up; so do we, unless it came up in the
            // background (then the resume comes when it is brought to the front).
            _resumeReported = true;
            if (!World.IsPaused)
                World.BroadcastPause(false);
        }
        World.MainThread.Drain();
        World.RunUpdate();
        World.RunRoutinesAndTweens();
        World.RunLateUpdate();
        World.EndOfFrame();
        CommitStore();
        World.BuildDrawList();
    }

    // Input meets the layout the player saw, brought up to date for changes made between frames.
    // Widget layout and hit tests run game code too; a failure there costs this frame's routing, not the process.
    private void RouteInput()
    {
        try
        {
            World.Canvas.UpdateLayout();
            World.Canvas.ProcessPointer();
        }
        catch (Exception e)
        {
            Log.Exception("routing the pointer", e);
        }
    }

    /// <summary>The game goes to the background: components hear it, then the store is committed.</summary>
    public void Pause()
    {
        if (World.IsPaused || IsQuit)
            return;
        World.MakeCurrent();
        World.BroadcastPause(true);
        CommitStore();
    }

    public void Resume()
    {
        if (!World.IsPaused || IsQuit)
            return;
        World.MakeCurrent();
        _resumeReported = true;
        World.BroadcastPause(false);
    }

    /// <summary>Pause, then destroy everything, then commit the store.</summary>
    public void Quit()
    {
        if (IsQuit)
            return;
        World.MakeCurrent();
        Pause();
        World.DestroyEverything();
        CommitStore();
        IsQuit = true;
    }

    private static void CommitStore()
    {
        try
        {
            Preferences.Store.Commit();
        }
        catch (Exception e)
        {
            Log.Exception("committing the preference store", e);
        }
    }
}
