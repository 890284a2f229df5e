using System.Diagnostics;
using System.Numerics;
using LapMerge.Engine.Audio;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Raylib.Audio;
using LapMerge.Engine.Raylib.Drawing;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib;

/// <summary>
/// The desktop window: opens it, runs the host's frames with the real step, maps the mouse onto the
/// canvas as the pointer, draws each frame's list letterboxed, and turns minimise and focus changes
/// into pause and resume. Closing the window is pause then quit, so the save is committed.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private static readonly Color NoticePaper = new(255, 248, 235, 255);
    private static readonly Color NoticeAccent = new(255, 153, 51, 255);
    private static readonly Color NoticeInk = new(60, 52, 64, 255);
    private static readonly Color NoticeAccentInk = new(226, 96, 20, 255);
    private const int NoticeHeight = 300;
    private const int NoticeBand = 24;
    private const int NoticeMargin = 28;
    private const int NoticeFontSize = 24;
    private const int NoticeTitleSize = 34;
    private const float NoticeSpacing = 1f;
    private const float NoticeLineHeight = 1.35f;
    private const int NoticeFrameRate = 30;
    private const float NoticeButtonRoundness = 0.45f;
    private const int NoticeButtonSegments = 8;
    private const int NoticeButtonPressDepth = 3;
    private static readonly Color NoticeButtonShade = new(196, 84, 18, 255);

    // Room left on the monitor for a title bar and a task bar.
    private const int MonitorReserve = 64;

    private readonly WindowOptions _options;
    private readonly TextureStore _textures = new();
    private GameFonts? _fonts;
    private RaylibAudioBackend? _audio;
    private DrawListRenderer? _renderer;
    private bool _open;
    private bool _hadFocus;
    private bool _paused;
    private bool _readyLogged;

    public WindowHost(WindowOptions options)
    {
        _options = options;
    }

    /// <summary>Milliseconds from process start to the first frame on screen, once it was shown.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    public bool ScreenshotWritten { get; private set; }

    /// <summary>What the last frame drew.</summary>
    public DrawStats LastFrameStats => _renderer?.LastFrame ?? default;

    /// <summary>The fonts, once <see cref="Open"/> has loaded them.</summary>
    public GameFonts? Fonts => _fonts;

    /// <summary>
    /// Opens the window and the sound device. <paramref name="loadFonts"/> runs on another thread
    /// while the window comes up; its measurer is what the world lays text out with.
    /// </summary>
    public void Open(World world, Func<GameFonts?> loadFonts)
    {
        // Fonts rasterise on other cores while the window opens; a failure is reported back and logged here.
        var fontTask = Task.Run(() =>
        {
            try
            {
                return (Fonts: loadFonts(), Error: (Exception?)null);
            }
            catch (Exception e)
            {
                return (Fonts: null, Error: e);
            }
        });
        if (DisplayProbe.WhyNoWindow() is { } noWindow)
            throw new InvalidOperationException(noWindow);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the art is anti-aliased already, and a multisampled context takes a fifth
        // of a second longer to open on a software renderer.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(_options.Width, _options.Height, _options.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        _open = true;
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(WindowOptions.DefaultWidth / 3, WindowOptions.DefaultHeight / 3);
        FitOnMonitor();
        SetTargetFPS(world.Time.TargetFrameRate);

        _audio = RaylibAudioBackend.Open();
        AudioOutput.Backend = _audio;

        var (fonts, error) = fontTask.GetAwaiter().GetResult();
        if (error is not null)
            throw new FontLoadException($"the game's fonts could not be loaded: {error.Message}", error);
        _fonts = fonts;
        _fonts?.Report();
        _fonts?.Atlas.Upload();
        if (_fonts is not null)
            world.TextMeasurer = _fonts.Measurer;
        _renderer = new DrawListRenderer(_textures, _fonts);
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits, the frame count is reached or
    /// <paramref name="stop"/> is cancelled (which counts as closing the window).
    /// </summary>
    public void Run(GameHost host, CancellationToken stop = default)
    {
        if (!_open || _renderer is null)
            throw new InvalidOperationException("open the window first");
        var world = host.World;
        int targetFps = world.Time.TargetFrameRate;
        int frames = 0;
        while (!host.IsQuit)
        {
            if (WindowShouldClose() || stop.IsCancellationRequested)
                break;
            TrackPause(host);
            if (world.Time.TargetFrameRate != targetFps)
            {
                targetFps = world.Time.TargetFrameRate;
                SetTargetFPS(targetFps);
            }
            var box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
            if (!_paused)
            {
                float step = _options.FixedStep ? 1f / Math.Max(1, targetFps) : GetFrameTime();
                var (held, pointer) = _options.ScriptedPointer?.Invoke()
                    ?? (IsMouseButtonDown(MouseButton.Left), box.WindowToCanvas(GetMousePosition()));
                host.Frame(step, held, pointer);
                _audio?.Update(step);
            }
            frames++;
            bool last = _options.Frames > 0 && frames >= _options.Frames;

            BeginDrawing();
            _renderer.Draw(world.DrawList, box);
            if (last && _options.ScreenshotPath is not null)
                ScreenshotWritten = SaveScreenshot(_options.ScreenshotPath);
            EndDrawing();

            if (FirstFrameMilliseconds is null)
            {
                FirstFrameMilliseconds = SinceProcessStart();
                Log.Info($"first frame at {FirstFrameMilliseconds:0} ms");
            }
            if (!_readyLogged && _options.Ready?.Invoke() == true)
            {
                _readyLogged = true;
                Log.Info($"game ready at {SinceProcessStart():0} ms");
            }
            if (last)
                break;
        }
        // Pause then quit: the game hears it is going away and the store is committed.
        host.Quit();
    }

    private void TrackPause(GameHost host)
    {
        bool focused = IsWindowFocused();
        bool minimised = IsWindowMinimized();
        // Without a window manager (a virtual screen) focus may never arrive; only a loss of focus we saw counts.
        if (focused)
            _hadFocus = true;
        bool shouldPause = minimised || (_hadFocus && !focused);
        if (shouldPause == _paused)
            return;
        _paused = shouldPause;
        if (shouldPause)
        {
            host.Pause();
            _audio?.SetPaused(true);
        }
        else
        {
            host.Resume();
            _audio?.SetPaused(false);
        }
    }

    /// <summary>
    /// Shows <paramref name="title"/> over <paramref name="message"/> alone in a small window until it is closed (its own close,
    /// its OK button, Enter or Escape), the frame count
    /// of <paramref name="options"/> is reached or <paramref name="stop"/> is cancelled. For faults
    /// found before the game can start; <paramref name="fontPath"/> is used when it can be read.
    /// </summary>
    public static void ShowNotice(WindowOptions options, string title, string message, string? fontPath, CancellationToken stop = default)
    {
        // Without a display the reason is on the console already.
        if (DisplayProbe.WhyNoWindow() is not null)
            return;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.VSyncHint);
        InitWindow(options.Width, NoticeHeight, options.Title);
        if (!IsWindowReady())
            return;
        try
        {
            SetTargetFPS(NoticeFrameRate);
            bool ownFont = fontPath is not null && File.Exists(fontPath);
            var font = ownFont ? LoadFontEx(fontPath!, NoticeTitleSize, null, 0) : GetFontDefault();
            try
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                var lines = Wrap(font, message, options.Width - 2 * NoticeMargin);
                // A long message (a path) makes the window taller rather than run under the button.
                float textBottom = NoticeBand + NoticeMargin + NoticeTitleSize * NoticeLineHeight + NoticeMargin / 2
                    + lines.Count * NoticeFontSize * NoticeLineHeight;
                int height = Math.Max(NoticeHeight, (int)MathF.Ceiling(textBottom) + NoticeButton.Margin + NoticeButton.Height + NoticeButton.Margin);
                if (height != NoticeHeight)
                    SetWindowSize(options.Width, height);
                var ok = new NoticeButton(options.Width, height);
                int frames = 0;
                while (!WindowShouldClose() && !stop.IsCancellationRequested)
                {
                    frames++;
                    bool last = options.Frames > 0 && frames >= options.Frames;
                    if (ok.Update(IsMouseButtonDown(MouseButton.Left), GetMousePosition())
                        || IsKeyPressed(KeyboardKey.Enter) || IsKeyPressed(KeyboardKey.KpEnter) || IsKeyPressed(KeyboardKey.Escape))
                        break;
                    BeginDrawing();
                    ClearBackground(NoticePaper);
                    DrawRectangle(0, 0, GetScreenWidth(), NoticeBand, NoticeAccent);
                    float y = NoticeBand + NoticeMargin;
                    DrawTextEx(font, title, new Vector2(NoticeMargin, y), NoticeTitleSize, NoticeSpacing, NoticeAccentInk);
                    y += NoticeTitleSize * NoticeLineHeight + NoticeMargin / 2;
                    foreach (string line in lines)
                    {
                        DrawTextEx(font, line, new Vector2(NoticeMargin, y), NoticeFontSize, NoticeSpacing, NoticeInk);
                        y += NoticeFontSize * NoticeLineHeight;
                    }
                    DrawNoticeButton(font, ok);
                    if (last && options.ScreenshotPath is not null)
                        SaveScreenshot(options.ScreenshotPath);
                    EndDrawing();
                    if (last)
                        break;
                }
            }
            finally
            {
                if (ownFont)
                    UnloadFont(font);
            }
        }
        finally
        {
            CloseWindow();
        }
    }

    // A raised orange button with its shade below; pressed, it sinks onto the shade.
    private static void DrawNoticeButton(Font font, NoticeButton button)
    {
        var area = button.Area;
        int sink = button.IsPressed ? NoticeButtonPressDepth : 0;
        var shade = new Rectangle(area.X, area.Y + NoticeButtonPressDepth, area.Width, area.Height);
        var face = new Rectangle(area.X, area.Y + sink, area.Width, area.Height);
        DrawRectangleRounded(shade, NoticeButtonRoundness, NoticeButtonSegments, NoticeButtonShade);
        DrawRectangleRounded(face, NoticeButtonRoundness, NoticeButtonSegments, NoticeAccent);
        var size = MeasureTextEx(font, NoticeButton.Caption, NoticeTitleSize, NoticeSpacing);
        var at = new Vector2(face.X + (face.Width - size.X) / 2, face.Y + (face.Height - size.Y) / 2);
        DrawTextEx(font, NoticeButton.Caption, at, NoticeTitleSize, NoticeSpacing, Color.White);
    }

    private static List<string> Wrap(Font font, string text, float width)
    {
        bool Fits(string candidate) => MeasureTextEx(font, candidate, NoticeFontSize, NoticeSpacing).X <= width;
        var lines = new List<string>();
        string line = "";
        foreach (string whole in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string word = whole;
            // A path is one long word: it is cut where the line ends rather than run off the window.
            while (!Fits(word))
            {
                int take = 1;
                while (take < word.Length && Fits((line.Length == 0 ? "" : line + " ") + word[..(take + 1)]))
                    take++;
                if (line.Length > 0 && !Fits(line + " " + word[..take]))
                {
                    lines.Add(line);
                    line = "";
                    continue;
                }
                lines.Add((line.Length == 0 ? "" : line + " ") + word[..take]);
                line = "";
                word = word[take..];
            }
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && !Fits(longer))
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }

    /// <summary>Reads the back buffer and writes it as PNG to the full path (never relative to the working folder).</summary>
    private static bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            try
            {
                bool ok = ExportImage(image, full);
                if (ok)
                    Log.Info($"screenshot: {full}");
                else
                    Log.Error($"screenshot: could not write {full}");
                return ok;
            }
            finally
            {
                UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot: could not write {full}: {e.Message}");
            return false;
        }
    }

    // A window taller than the screen would hide the bottom of the board: shrink it to fit.
    private void FitOnMonitor()
    {
        int monitor = GetCurrentMonitor();
        int mh = GetMonitorHeight(monitor), mw = GetMonitorWidth(monitor);
        if (mh <= 0 || mw <= 0 || (_options.Height <= mh - MonitorReserve && _options.Width <= mw))
            return;
        float scale = MathF.Min((mh - MonitorReserve) / (float)_options.Height, mw / (float)_options.Width);
        SetWindowSize((int)(_options.Width * scale), (int)(_options.Height * scale));
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    public void Dispose()
    {
        if (AudioOutput.Backend == _audio)
            AudioOutput.Backend = new NullAudioBackend();
        _audio?.Dispose();
        _audio = null;
        if (_open)
        {
            _renderer?.Dispose();
            _fonts?.Dispose();
            _textures.Dispose();
            CloseWindow();
            _open = false;
        }
    }
}
