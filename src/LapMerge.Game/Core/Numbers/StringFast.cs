namespace LapMerge.Game.Core.Numbers;

/// <summary>
/// A reusable text builder that writes numbers digit by digit into a buffer that only grows, so
/// the amount and countdown texts rebuilt every second cost no formatting calls. One instance per
/// owner; take each text with <see cref="ToString"/> before the next use.
/// </summary>
public sealed class StringFast
{
    private const int IntegerReserve = 32;
    private const int DoubleReserve = 64;

    // Above this a scaled number shows no more decimals: about seven significant digits at most.
    private const double DecimalsLimit = 1_000_000.0;

    // Largest double that still converts to ulong without overflow.
    private const double UlongLimit = 18_446_744_073_709_549_568.0;

    private string m_stringGenerated = string.Empty;
    private bool m_isStringGenerated;
    private char[] m_buffer;
    private int m_bufferPos;
    private int m_charsCapacity;

    public StringFast(int initialCapacity = 32)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(initialCapacity);
        m_buffer = new char[initialCapacity];
        m_charsCapacity = initialCapacity;
    }

    /// <summary>Characters the buffer holds before it has to grow.</summary>
    public int Capacity => m_charsCapacity;

    /// <summary>Characters in use.</summary>
    public int Length => m_bufferPos;

    public StringFast Clear()
    {
        m_bufferPos = 0;
        m_isStringGenerated = false;
        return this;
    }

    public StringFast Append(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return this;
        m_isStringGenerated = false;
        ReallocateIfNeeded(value.Length);
        value.CopyTo(0, m_buffer, m_bufferPos, value.Length);
        m_bufferPos += value.Length;
        return this;
    }

    public StringFast Append(int value)
    {
        m_isStringGenerated = false;
        ReallocateIfNeeded(IntegerReserve);
        if (value == 0)
        {
            PutChar('0');
            return this;
        }
        // Through long so that int.MinValue has a magnitude.
        long v = value;
        if (v < 0)
        {
            PutChar('-');
            v = -v;
        }
        WriteDigits((ulong)v, 0);
        return this;
    }

    public StringFast Append(float value)
    {
        m_isStringGenerated = false;
        ReallocateIfNeeded(IntegerReserve);
        WriteWhole(value);
        return this;
    }

    public StringFast Append(double value)
    {
        m_isStringGenerated = false;
        ReallocateIfNeeded(DoubleReserve);
        WriteWhole(value);
        return this;
    }

    /// <summary>
    /// Writes <paramref name="valueF"/> with at most <paramref name="unit"/> decimals, trailing zeros
    /// dropped. The second argument is a count of decimals, not a big-number unit.
    /// </summary>
    public StringFast Append(double valueF, int unit)
    {
        m_isStringGenerated = false;
        ReallocateIfNeeded(DoubleReserve);
        if (valueF == 0)
        {
            PutChar('0');
            return this;
        }
        if (!double.IsFinite(valueF))
        {
            WriteNonFinite(valueF);
            return this;
        }

        double magnitude = Math.Abs(valueF);
        int decimals = 0;
        if (unit > 0 && magnitude < DecimalsLimit)
        {
            while (decimals < unit && magnitude < DecimalsLimit)
            {
                magnitude *= 10.0;
                decimals++;
            }
        }

        double scaled = Math.Round(magnitude, MidpointRounding.ToEven);
        if (scaled == 0)
        {
            PutChar('0');
            return this;
        }
        if (valueF < 0)
            PutChar('-');
        if (scaled < UlongLimit)
            WriteDigits((ulong)scaled, decimals);
        else
            WriteLargeWhole(scaled);
        return this;
    }

    /// <summary>The text built so far; the same text object until the builder changes.</summary>
    public override string ToString()
    {
        if (!m_isStringGenerated)
        {
            m_stringGenerated = new string(m_buffer, 0, m_bufferPos);
            m_isStringGenerated = true;
        }
        return m_stringGenerated;
    }

    private void WriteWhole(double value)
    {
        if (value == 0)
        {
            PutChar('0');
            return;
        }
        if (!double.IsFinite(value))
        {
            WriteNonFinite(value);
            return;
        }
        double rounded = Math.Round(Math.Abs(value), MidpointRounding.ToEven);
        // A small negative that rounds to nothing is shown as "0", not "-0".
        if (rounded == 0)
        {
            PutChar('0');
            return;
        }
        if (value < 0)
            PutChar('-');
        if (rounded < UlongLimit)
            WriteDigits((ulong)rounded, 0);
        else
            WriteLargeWhole(rounded);
    }

    /// <summary>
    /// Writes the digits of <paramref name="digits"/>, with a "." before the last
    /// <paramref name="decimals"/> of them; trailing zero decimals (and then the ".") are dropped
    /// and a number below 1 gets its leading "0".
    /// </summary>
    private void WriteDigits(ulong digits, int decimals)
    {
        // Drop trailing zero decimals first: they would be cut anyway.
        while (decimals > 0 && digits % 10 == 0)
        {
            digits /= 10;
            decimals--;
        }

        int count = CountDigits(digits);
        int length = count;
        if (decimals > 0)
            length = Math.Max(count, decimals + 1) + 1;

        EnsureRoom(length);
        int end = m_bufferPos + length;
        int pos = end;
        for (int i = 0; i < decimals; i++)
        {
            m_buffer[--pos] = (char)('0' + (int)(digits % 10));
            digits /= 10;
        }
        if (decimals > 0)
            m_buffer[--pos] = '.';
        do
        {
            m_buffer[--pos] = (char)('0' + (int)(digits % 10));
            digits /= 10;
        }
        while (pos > m_bufferPos);
        m_bufferPos = end;
    }

    // Whole numbers beyond ulong: the remainder by 10 of a double is exact, the division keeps the
    // leading digits as close as a double can.
    private void WriteLargeWhole(double value)
    {
        int start = m_bufferPos;
        while (value >= 1)
        {
            double digit = Math.IEEERemainder(value, 10);
            if (digit < 0)
                digit += 10;
            PutChar((char)('0' + (int)digit));
            value = Math.Floor((value - digit) / 10 + 0.5);
        }
        Array.Reverse(m_buffer, start, m_bufferPos - start);
    }

    private void WriteNonFinite(double value)
    {
        if (double.IsNaN(value))
            Append("NaN");
        else
            Append(value < 0 ? "-Infinity" : "Infinity");
    }

    private static int CountDigits(ulong value)
    {
        int count = 1;
        while (value >= 10)
        {
            value /= 10;
            count++;
        }
        return count;
    }

    private void PutChar(char c)
    {
        EnsureRoom(1);
        m_buffer[m_bufferPos++] = c;
    }

    private void EnsureRoom(int count)
    {
        if (m_bufferPos + count > m_charsCapacity)
            ReallocateIfNeeded(count);
    }

    private void ReallocateIfNeeded(int charsToAdd)
    {
        if (m_bufferPos + charsToAdd <= m_charsCapacity)
            return;
        m_charsCapacity = Math.Max(m_charsCapacity + charsToAdd, m_charsCapacity * 2);
        var grown = new char[m_charsCapacity];
        Array.Copy(m_buffer, grown, m_bufferPos);
        m_buffer = grown;
    }
}
