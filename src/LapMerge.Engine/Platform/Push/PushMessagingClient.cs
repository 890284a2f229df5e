using System.Security.Cryptography;

namespace LapMerge.Engine.Platform.Push;

/// <summary>
/// Stand-in for the push-messaging client. There is no messaging server on the desktop: the
/// dependency check answers <see cref="CheckStatus"/> (available unless a test says otherwise) and
/// turning registration on hands out one made-up token. Every answer reaches the main thread on
/// the next frame.
/// </summary>
public sealed class PushMessagingClient
{
    private string? _token;

    /// <summary>The client the game uses.</summary>
    public static PushMessagingClient Current { get; set; } = new();

    /// <summary>What the next dependency checks report.</summary>
    public PushDependencyStatus CheckStatus { get; set; } = PushDependencyStatus.Available;

    public int CheckCount { get; private set; }

    public event Action<string>? TokenReceived;

    /// <summary>A message arrived; the argument names its sender.</summary>
    public event Action<string>? MessageReceived;

    public bool TokenRegistrationOnInitEnabled { get; private set; }

    /// <summary>Starts the dependency check; <paramref name="continuation"/> runs on the main thread with its answer.</summary>
    public void CheckAndFixDependencies(Action<PushDependencyStatus> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        CheckCount++;
        var status = CheckStatus;
        World.Current.MainThread.Post(() => continuation(status));
    }

    /// <summary>Turns token registration on; the token is delivered once, on the next frame.</summary>
    public void EnableTokenRegistration()
    {
        if (TokenRegistrationOnInitEnabled)
            return;
        TokenRegistrationOnInitEnabled = true;
        _token ??= Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        string token = _token;
        World.Current.MainThread.Post(() => TokenReceived?.Invoke(token));
    }

    /// <summary>Delivers a message from <paramref name="sender"/> on the next frame (tests).</summary>
    public void Receive(string sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        World.Current.MainThread.Post(() => MessageReceived?.Invoke(sender));
    }

    public int TokenListenerCount => TokenReceived?.GetInvocationList().Length ?? 0;

    public int MessageListenerCount => MessageReceived?.GetInvocationList().Length ?? 0;
}
