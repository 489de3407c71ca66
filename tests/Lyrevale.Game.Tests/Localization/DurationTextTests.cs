/*
 * Checks how DurationText words a time span in each language, from negative values to thousands of
 * days.
 */
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Tests.Localization;

public sealed class DurationTextTests
{
    /// <summary>
    /// At most two neighbouring units appear, and a zero second unit is dropped: 90,061 seconds is
    /// 1 day 1 hour 1 minute 1 second and loses its tail, while 7,230 gives just 2 hours. Fractions
    /// are cut, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0, LangType.en, "0 seconds")]
    [InlineData(1, LangType.en, "1 second")]
    [InlineData(59.9, LangType.ja, "59秒")]
    [InlineData(60, LangType.en, "1 minute")]
    [InlineData(600, LangType.ja, "10分")]
    [InlineData(600, LangType.zh, "10分钟")]
    [InlineData(3_900, LangType.en, "1 hour 5 minutes")]
    [InlineData(3_900, LangType.ja, "1時間5分")]
    [InlineData(3_900, LangType.zh, "1小时5分钟")]
    [InlineData(7_230, LangType.en, "2 hours")]
    [InlineData(90_061, LangType.en, "1 day 1 hour")]
    [InlineData(90_061, LangType.zh, "1天1小时")]
    [InlineData(86_400 * 3 + 60, LangType.ja, "3日")]
    [InlineData(86_400d * 1500, LangType.en, "1,500 days")]
    [InlineData(-5, LangType.en, "0 seconds")]
    public void Durations_read_as_each_language_writes_them(double seconds, LangType lang, string expected) =>
        Assert.Equal(expected, DurationText.Format(TimeSpan.FromSeconds(seconds), lang));
}
