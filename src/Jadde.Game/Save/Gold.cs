namespace Jadde.Game.Save;

/// <summary>
/// The gold balance: its decimal text in the scrambled entry "REKT", how it is parsed and shown,
/// and how it changes. Every earner and spender of gold goes through here.
/// </summary>
public static class Gold
{
    public const int FirstRunBalance = 2000;

    /// <summary>
    /// Parses the stored form: an optional "-" and ASCII digits, within the 32-bit range. Anything
    /// else (empty text included) is not a balance.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, out int value)
    {
        value = 0;
        bool negative = text.Length > 0 && text[0] == '-';
        var digits = negative ? text[1..] : text;
        if (digits.Length == 0) return false;
        long magnitude = 0;
        foreach (char c in digits)
        {
            if (c < '0' || c > '9') return false;
            magnitude = magnitude * 10 + (c - '0');
            if (magnitude > 1L + int.MaxValue) return false;
        }
        long signed = negative ? -magnitude : magnitude;
        if (signed > int.MaxValue) return false;
        value = (int)signed;
        return true;
    }

    /// <summary>The stored form of a balance: plain decimal text, no grouping.</summary>
    public static string ToStored(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Digits grouped by three with commas, counted from the right: 1234567 is "1,234,567". Zero is the
    /// empty text and a negative balance keeps its minus sign, as the label's number pattern has it.
    /// </summary>
    public static string Format(int value)
    {
        if (value == 0) return "";
        ulong magnitude = value < 0 ? (ulong)(-(long)value) : (ulong)value;
        Span<char> buffer = stackalloc char[16];
        int at = buffer.Length, digits = 0;
        while (magnitude > 0)
        {
            if (digits > 0 && digits % 3 == 0) buffer[--at] = ',';
            buffer[--at] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
            digits++;
        }
        if (value < 0) buffer[--at] = '-';
        return new string(buffer[at..]);
    }

    /// <summary>What a gold label shows: the grouped balance, or "0" for no gold or a debt.</summary>
    public static string Label(int value) => value <= 0 ? "0" : Format(value);

    /// <summary>Adds gold without wrapping: the sum stops at the 32-bit limits.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>The balance in the save; false when the entry is missing or not a number.</summary>
    public static bool TryRead(O_O store, out int balance) => TryParse(store.LS(O_O.GoldKey), out balance);

    /// <summary>
    /// Adds (or with a negative amount, takes) gold in the save. A balance that is not a number is
    /// left as it is and nothing is paid, so a damaged entry is never replaced by a guess.
    /// </summary>
    public static bool TryChange(O_O store, int amount)
    {
        if (!TryRead(store, out int balance)) return false;
        store.SS(O_O.GoldKey, ToStored(Add(balance, amount)));
        return true;
    }
}
