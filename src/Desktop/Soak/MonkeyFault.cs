namespace Showcase.Desktop.Soak;

/// <summary>What ended a monkey run early: a kind ("warning", "not finite", "refused", "quit", "memory"), what was seen, and when.</summary>
internal sealed record MonkeyFault(string Kind, string Message, long Frame)
{
    /// <summary>The same fault, whatever frame numbers or amounts the message holds: what a shorter replay must show again.</summary>
    public bool SameAs(MonkeyFault other) => Kind == other.Kind && Shape(Message) == Shape(other.Message);

    private static string Shape(string message)
    {
        var shape = new System.Text.StringBuilder(message.Length);
        for (int i = 0; i < message.Length; i++)
        {
            if (!char.IsAsciiDigit(message[i]))
                shape.Append(message[i]);
            else if (i == 0 || !char.IsAsciiDigit(message[i - 1]))
                shape.Append('#');
        }

        return shape.ToString();
    }

    public override string ToString() => $"{Kind} at frame {Frame}: {Message}";
}
