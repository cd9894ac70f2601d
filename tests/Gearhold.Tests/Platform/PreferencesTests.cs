using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "gearhold-prefs", Guid.NewGuid().ToString("N"));

    [Fact]
    public void Every_set_reaches_the_disk_and_a_second_store_reads_it_with_its_type()
    {
        var first = PreferencesStore.Open(directory);
        Assert.False(first.HasKey("numScene"));
        Assert.Equal(0, first.GetInt("numScene"));
        first.SetInt("numScene", 3);
        first.SetFloat("difficulty", 2f);
        first.SetInt("Stage1", 2);

        var second = PreferencesStore.Open(directory);
        Assert.Equal(3, second.GetInt("numScene"));
        Assert.Equal(2f, second.GetFloat("difficulty"));
        Assert.Equal(0, second.GetInt("difficulty"));
        Assert.True(second.HasKey("Stage1"));
        Assert.False(second.HasKey("stage1"));
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"numScene\": \"three\"}}")]
    [InlineData("")]
    public void A_broken_file_is_moved_aside_and_the_last_good_copy_comes_back(string broken)
    {
        var store = PreferencesStore.Open(directory);
        store.SetInt("numScene", 4);
        PreferencesStore.Open(directory);
        File.WriteAllText(Path.Combine(directory, PreferencesStore.FileName), broken);
        var notices = new List<string>();

        var reopened = PreferencesStore.Open(directory, notices.Add);

        Assert.Equal(4, reopened.GetInt("numScene"));
        Assert.Single(notices);
        Assert.Contains("moved to", notices[0], StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(directory, "*.broken-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
    }

    [Fact]
    public void A_broken_file_without_a_good_copy_starts_empty_and_keeps_the_broken_one()
    {
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, PreferencesStore.FileName), "{{{");
        var store = PreferencesStore.Open(directory);
        Assert.Empty(store.Keys);
        Assert.NotNull(store.Problem);
        Assert.Single(Directory.GetFiles(directory, "*.broken-*"));
    }

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
