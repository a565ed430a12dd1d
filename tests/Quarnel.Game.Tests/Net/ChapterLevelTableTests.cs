/*
 * Checks the level curve that ChapterLevelTable builds from the applied specification and keeps in
 * a static. One curve, that of chapter 1, serves whichever chapter is asked for.
 */
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Net;

[Collection(GameStaticsCollection.Name)]
public sealed class ChapterLevelTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the cached curve is cleared both before and
    /// after every one.
    /// </summary>
    public ChapterLevelTableTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Every_chapter_gets_chapter_one_curve_built_once_from_the_released_table()
    {
        var spec = SpecTables.Parse(SpecFixture.Json);
        SpecDataManager.ApplySpec(spec);

        // Asking for chapter 7 first shows that the build does not depend on the chapter
        // requested. It also releases the source rows, so the later calls can only return the kept
        // curve.
        var seven = ChapterLevelTable.GetForChapter(7);
        Assert.Null(spec.chapter);
        Assert.Same(seven, ChapterLevelTable.GetForChapter(1));
        Assert.Same(seven, ChapterLevelTable.GetForChapter(2));
        Assert.Equal(1, seven.chapter);
        Assert.Equal(25, seven.FindLevel(2)!.GetNeedExp());
        Assert.Equal(2, seven.FindLevel(2)!.GetLevel());
        // Past the last level the lookup gives null.
        Assert.Null(seven.FindLevel(3));
    }

    [Fact]
    public void A_specification_without_chapter_one_fails_with_a_named_error()
    {
        // The only row belongs to chapter 2, so there is no curve to build from.
        var spec = SpecTables.Parse("{\"chapter\": [{\"id\": 1, \"chapter\": 2, \"level\": 1, \"need_exp\": 5}]}");
        SpecDataManager.ApplySpec(spec);
        var error = Assert.Throws<KeyNotFoundException>(() => ChapterLevelTable.GetForChapter(1));
        Assert.Contains("chapter 1", error.Message, StringComparison.Ordinal);
    }
}
