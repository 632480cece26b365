using System.Globalization;
using System.Text;

namespace Engine.Services.Analytics;

/// <summary>One recorded analytics event; <see cref="ToLogLine"/> is its line in "analytics.log".</summary>
public abstract record AnalyticsEvent(DateTimeOffset Time)
{
    /// <summary>Tab-separated fields after the UTC time; tabs, line breaks and backslashes inside values are escaped.</summary>
    public string ToLogLine()
    {
        var line = new StringBuilder(96);
        line.Append(Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        foreach (var field in Fields())
        {
            line.Append('\t');
            AppendEscaped(line, field);
        }
        return line.ToString();
    }

    protected abstract IEnumerable<string> Fields();

    protected static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static void AppendEscaped(StringBuilder line, string value)
    {
        foreach (char c in value)
        {
            switch (c)
            {
                case '\\': line.Append(@"\\"); break;
                case '\t': line.Append(@"\t"); break;
                case '\n': line.Append(@"\n"); break;
                case '\r': line.Append(@"\r"); break;
                default: line.Append(c); break;
            }
        }
    }
}
