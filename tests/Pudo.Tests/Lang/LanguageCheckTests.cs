/*
 * Feeds small made-up tables to LanguageCheck and compares the problems it reports. The word tests
 * go through Check, which builds four tables that differ only in id 5 and hands them over in the
 * order of Sheets. The term test passes LocalizeTerm rows straight to LanguageCheck.Terms. No host
 * is needed, since both checks work on the lists they are given.
 */
using Pudo.Game.Lang;

namespace Pudo.Tests.Lang;

/// <summary>The cross-language check of the word tables and the term table (the shipped data goes through it in the worksheet check).</summary>
public class LanguageCheckTests
{
    private static readonly string[] Sheets = ["UILangJapanData", "UILangEnglishData", "UILangChineseSimplifiedData", "UILangChineseTraditionaldData"];

    /// <summary>Four tables sharing id 1; id 5 holds the given words, null meaning the row is absent.</summary>
    private static List<string> Check(params string?[] words)
    {
        // Id 1 is the same in all four tables, so a reported problem can only come from id 5.
        var tables = new List<(string, IReadOnlyList<LanguageData>)>();
        for (int i = 0; i < Sheets.Length; i++)
        {
            var rows = new List<LanguageData> { new() { id = 1, word = "ok" } };
            // A null word leaves the row out, which must read as "missing"; a blank word such as "
            // " keeps the row and must read as "has no text".
            if (words[i] != null) rows.Add(new LanguageData { id = 5, word = words[i]! });
            tables.Add((Sheets[i], rows));
        }
        return LanguageCheck.Words(tables);
    }

    /// <summary>
    /// Values are compared as a set against English: {1}/{0} matches {0}/{1}, and the escaped {{0}}
    /// takes no value at all.
    /// </summary>
    [Theory]
    [InlineData("{0}金貨", "{0} coins", "{0}金币", "{0}金幣", null)]
    [InlineData("{1}/{0}日", "{0}/{1} days", "{0}/{1}天", "{0}/{1}天", null)]
    [InlineData("{{0}}", "{{0}}", "{{0}}", "{{0}}", null)]
    [InlineData("{0}金貨", "{0} coins", "{0}金币", null, "UILangChineseTraditionaldData: id 5 is missing (it is in UILangJapanData, UILangEnglishData, UILangChineseSimplifiedData)")]
    [InlineData(null, "{0} coins", "{0}金币", "{0}金幣", "UILangJapanData: id 5 is missing")]
    [InlineData("金貨", "{0} coins", "{0}金币", "{0}金幣", "UILangJapanData: id 5 takes no values where English takes {0}")]
    [InlineData("{0}金貨", "{0} coins", "{0}金币{1}", "{0}金幣", "UILangChineseSimplifiedData: id 5 takes {0} {1} where English takes {0}")]
    [InlineData("{0金貨", "{0} coins", "{0}金币", "{0}金幣", "UILangJapanData: id 5 is not a usable format")]
    [InlineData("{0}金貨", "{0} coins", " ", "{0}金幣", "UILangChineseSimplifiedData: id 5 has no text")]
    public void Every_id_is_in_all_four_languages_with_the_same_values(string? ja, string? en, string? cn, string? tw, string? problem)
    {
        var problems = Check(ja, en, cn, tw);
        // The expected text is only the start of a message, and other problems may stand beside
        // it; a null expectation demands an empty list.
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_term_is_listed_once_with_a_text_in_every_language()
    {
        LocalizeTerm Row(string term, string cn = "中文") => new() { term = term, Japanese = "日本語", English = "English", Chinese = cn, Chinese_TW = "中文" };

        Assert.Empty(LanguageCheck.Terms([Row("Days"), Row("LoginDay")]));
        // The second "Days" gives one problem, the blank Chinese text one and the empty term one,
        // in row order.
        var problems = LanguageCheck.Terms([Row("Days"), Row("Days"), Row("UpdateEgg", cn: ""), Row("")]);
        Assert.Equal(
        [
            "LocalizeTerms: term \"Days\" appears more than once.",
            "LocalizeTerms: term \"UpdateEgg\" in Chinese has no text.",
            "LocalizeTerms: a row has no term.",
        ], problems);
    }
}
