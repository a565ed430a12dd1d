namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>A sign-in for tests: answers as scripted, at once or when the test says.</summary>
public sealed class ScriptedSignIn : ISignInService
{
    private readonly Queue<Action<bool>> waiting = new();

    /// <summary>The id that a successful sign-in yields (may be empty or a placeholder, to test callers).</summary>
    public string NextUserId { get; set; } = "test-user";

    public string NextSecret { get; set; } = "test-secret";

    /// <summary>Whether the next answers succeed.</summary>
    public bool Succeeds { get; set; } = true;

    /// <summary>When false, answers wait for <see cref="Answer"/>.</summary>
    public bool AnswersAtOnce { get; set; } = true;

    public int Attempts { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public string UserId { get; private set; } = "";

    public string Secret { get; private set; } = "";

    public int Pending => waiting.Count;

    /// <summary>Set by a test for an unreadable stored account; sign-ins fail until <see cref="StartNewAccount"/>.</summary>
    public bool AccountUnreadable { get; set; }

    public int NewAccountsStarted { get; private set; }

    public void StartNewAccount()
    {
        NewAccountsStarted++;
        AccountUnreadable = false;
    }

    public void Authenticate(Action<bool> onDone)
    {
        Attempts++;
        waiting.Enqueue(onDone);
        if (AnswersAtOnce)
        {
            Answer();
        }
    }

    /// <summary>Answers the oldest waiting attempt.</summary>
    public void Answer()
    {
        var onDone = waiting.Dequeue();
        var ok = Succeeds && !AccountUnreadable;
        IsAuthenticated = ok;
        UserId = ok ? NextUserId : "";
        Secret = ok ? NextSecret : "";
        onDone(ok);
    }
}
