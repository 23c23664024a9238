using System.Globalization;

namespace Tankfront.Services;

/// <summary>The HTTP "date" header's one form, "Tue, 07 Jan 2025 09:30:00 GMT", read as universal time.</summary>
public static class DateHeader
{
    public const string Format = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    public static bool TryParse(string? text, out DateTime utc) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc);

    public static string Write(DateTime utc) => utc.ToUniversalTime().ToString(Format, CultureInfo.InvariantCulture);
}
