/*
 * Checks how DataTableManager turns tab-separated text into tables of typed rows. LoadDataTable
 * takes a table name and an asset name and reports by success or failure event, so its tests await
 * SettleLoadsAsync before they look; CreateDataTable and ParseData work directly and throw. The
 * constructor registers the row types and starts recording both events before a test loads
 * anything.
 */
using Framework.Core;
using Framework.DataTables;
using Framework.Tests.Support;

namespace Framework.Tests.DataTables;

public sealed class DataTableManagerTests : IDisposable
{
    /// <summary>
    /// Lines that start with # and blank lines give no rows. In the data lines column 0 is empty,
    /// column 1 holds the id and column 3 the asset name. Quoted cells and booleans in different
    /// case are mixed in to show that both are read.
    /// </summary>
    private const string UIFormText =
        "#\tId\t\tAssetName\tUIGroupName\tAllowMultiInstance\tPauseCoveredUIForm\r\n" +
        "#\tint\t\tstring\tstring\tbool\tbool\r\n" +
        "\t1\t对话框\t\"DialogForm\"\tDefault\tTrue\tTrue\r\n" +
        "\r\n" +
        "\t101\tPrivacy\tPrivacyForm\t\"Default\"\tfalse\tFALSE\r\n";

    /// <summary>
    /// Counting columns from 0, the id 7 is in column 1, 64 in column 4, False in column 5, 0.5 in
    /// column 6 and the MaxDistance of 20 in column 8. The malformed lines further down are
    /// variations on this one.
    /// </summary>
    private const string SoundText = "\t7\tstep\tSounds/Step\t64\tFalse\t0.5\t1\t20\n";

    private readonly TestFramework _framework = new();
    private readonly List<LoadDataTableSuccessEventArgs> _loaded;
    private readonly List<(string Table, string Asset, string Error, object? UserData)> _failed;

    public DataTableManagerTests()
    {
        // DRUIForm only picks the assembly; this one call makes DRSound known as well.
        _framework.DataTables.RegisterRowTypes(typeof(DRUIForm).Assembly);
        _loaded = _framework.Record(LoadDataTableSuccessEventArgs.EventId, e => (LoadDataTableSuccessEventArgs)e);
        _failed = _framework.Record(LoadDataTableFailureEventArgs.EventId, e =>
        {
            var f = (LoadDataTableFailureEventArgs)e;
            return (f.DataTableName, f.DataTableAssetName, f.ErrorMessage, f.UserData);
        });
    }

    [Fact]
    public async Task Rows_are_read_from_the_text_asset_by_id_and_the_event_carries_asset_name_and_user_data()
    {
        _framework.Content.Write("DataTables/UIForm.txt", UIFormText);
        var owner = new object();
        var seen = new List<(string, object?)>();
        _framework.Events.Subscribe(LoadDataTableSuccessEventArgs.EventId, (_, e) =>
            seen.Add((((LoadDataTableSuccessEventArgs)e).DataTableAssetName, ((LoadDataTableSuccessEventArgs)e).UserData)));

        // The text was written under DataTables/UIForm.txt, so the load must find it despite the
        // longer prefix. The event carries the name as it was passed in here.
        _framework.DataTables.LoadDataTable("UIForm", "Assets/GameMain/DataTables/UIForm.txt", 100, owner);
        await _framework.SettleLoadsAsync();

        Assert.Equal([("Assets/GameMain/DataTables/UIForm.txt", owner)], seen);
        var table = _framework.DataTables.GetDataTable<DRUIForm>()!;
        Assert.Equal(2, table.Count);
        var dialog = table.GetDataRow(1)!;
        Assert.Equal(("DialogForm", "Default", true, true), (dialog.AssetName, dialog.UIGroupName, dialog.AllowMultiInstance, dialog.PauseCoveredUIForm));
        // Rows are found by id, not by position: 101 is the second of two rows, and id 2 gives
        // null.
        Assert.False(table[101]!.AllowMultiInstance);
        Assert.Null(table.GetDataRow(2));
    }

    [Fact]
    public async Task The_part_before_the_underscore_picks_the_row_type_and_the_rest_names_the_table()
    {
        _framework.Content.Write("DataTables/Sound.txt", SoundText).Write("DataTables/Sound_Extra.txt", "\t8\tbell\tSounds/Bell\t10\tTrue\t1\t0\t5\n");

        // Both names lead to the row type DRSound. The tables stay apart by the part after the
        // underscore: "Extra" for the second, while the first is looked up without a name.
        _framework.DataTables.LoadDataTable("Sound", "DataTables/Sound");
        _framework.DataTables.LoadDataTable("Sound_Extra", "DataTables/Sound_Extra");
        await _framework.SettleLoadsAsync();

        Assert.Equal("DRSound", DataTableNaming.RowTypeName("Sound_Extra"));
        var extra = _framework.DataTables.GetDataTable<DRSound>("Extra")!;
        Assert.Equal("Sound_Extra", extra.FullName);
        Assert.True(extra.GetDataRow(8)!.Loop);
        Assert.Equal(20f, _framework.DataTables.GetDataTable<DRSound>()!.GetDataRow(7)!.MaxDistance);
        Assert.Equal(2, _loaded.Count);
    }

    [Theory]
    [InlineData("\t1\tx\tSounds/Step\tloud\tFalse\t0.5\t1\t20", 2, 4, "'loud' is not an integer")]
    [InlineData("\t1\tx\tSounds/Step\t64\tyes\t0.5\t1\t20", 2, 5, "'yes' is not True or False")]
    [InlineData("\t1\tx\tSounds/Step\t64\tFalse\t0,5\t1\t20", 2, 6, "'0,5' is not a number")]
    [InlineData("\t1\tx\tSounds/Step\t64\tFalse\t0.5", 2, 7, "the column is missing")]
    [InlineData("\tone\tx\tSounds/Step\t64\tFalse\t0.5\t1\t20", 2, 1, "'one' is not an integer")]
    [InlineData("\t7\tagain\tSounds/Step\t64\tFalse\t0.5\t1\t20", 2, 1, "id 7 is already used on line 1")]
    public async Task A_malformed_line_fails_the_load_naming_table_line_and_column_and_creates_no_table(string badLine, int line, int column, string problem)
    {
        _framework.Content.Write("DataTables/Sound.txt", SoundText + badLine);

        _framework.DataTables.LoadDataTable("Sound", "DataTables/Sound", "me");
        await _framework.SettleLoadsAsync();

        var failure = Assert.Single(_failed);
        Assert.Equal(("Sound", "DataTables/Sound", "me"), (failure.Table, failure.Asset, failure.UserData));
        Assert.Contains($"Data table 'Sound', line {line}, column {column}: {problem}", failure.Error);
        Assert.False(_framework.DataTables.HasDataTable<DRSound>());
    }

    [Fact]
    public async Task A_name_without_a_row_type_or_without_an_asset_fails_and_creates_nothing()
    {
        // Weather has no matching row type, while UIForm has one but its asset was never written.
        // The failures are expected in the order of the calls.
        _framework.DataTables.LoadDataTable("Weather", "DataTables/Weather");
        _framework.DataTables.LoadDataTable("UIForm", "DataTables/UIForm", 100, null);
        await _framework.SettleLoadsAsync();

        Assert.Equal(2, _failed.Count);
        Assert.Contains("no row type DRWeather", _failed[0].Error);
        Assert.Contains("does not exist", _failed[1].Error);
        Assert.Equal(0, _framework.DataTables.Count);
        Assert.Empty(_loaded);
    }

    [Fact]
    public void A_table_can_be_created_by_row_type_and_name_and_filled_from_text()
    {
        var table = _framework.DataTables.CreateDataTable<DRSound>("Extra");
        _framework.DataTables.ParseData(table, SoundText);

        Assert.Equal("Sound_Extra", table.FullName);
        Assert.Same(table, _framework.DataTables.GetDataTable(typeof(DRSound), "Extra"));
        // Row type and name together must be unique, and this pair is taken by the table above.
        Assert.Throws<FrameworkException>(() => _framework.DataTables.CreateDataTable<DRSound>("Extra"));
        // The same text brings id 7 a second time. ParseData throws, and the table keeps its one
        // row.
        Assert.Throws<FrameworkException>(() => _framework.DataTables.ParseData(table, SoundText));
        Assert.Equal(1, table.Count);
    }

    public void Dispose() => _framework.Dispose();
}
