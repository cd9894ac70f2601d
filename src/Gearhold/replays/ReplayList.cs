using System.Globalization;
using System.Text.Json.Nodes;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The level map's list of saved replays, newest first, a page of rows at a time: each row says the level,
/// difficulty, outcome, date and length, and offers "Watch" and "Delete" (pressed twice: the first press asks).
/// </summary>
public sealed class ReplayList : Behaviour
{
    public const string MapButtonName = "ButtonReplays";
    public const string PanelName = "panelReplays";

    /// <summary>The rows a page of the list shows.</summary>
    public const int RowsPerPage = 6;

    public SceneObject panelReplays = null!;
    public UiText[] rowTexts = Array.Empty<UiText>();
    public SceneObject[] watchButtons = Array.Empty<SceneObject>();
    public SceneObject[] deleteButtons = Array.Empty<SceneObject>();
    public UiText[] deleteTexts = Array.Empty<UiText>();
    public UiText pageText = null!;
    public UiText reasonText = null!;
    public SceneObject buttonNewer = null!;
    public SceneObject buttonOlder = null!;

    private ReplayViewer viewer = null!;
    private IReadOnlyList<ReplaySummary> entries = Array.Empty<ReplaySummary>();
    private int page;
    // The row whose delete was pressed once and waits for the second press; -1 when none.
    private int askedDelete = -1;

    public IReadOnlyList<ReplaySummary> Entries => entries;

    public override void OnCreate() => viewer = SceneObject.RequireComponent<ReplayViewer>();

    public override void Start() => panelReplays.SetActive(false);

    // The frame whose Escape closed the list or the viewer, so the exit panel does not take the same press.
    private long escapedOnFrame = -1;

    /// <summary>Whether Escape this frame is the replays' own: they are shown, or it has just closed them.</summary>
    public bool TakesEscape => panelReplays.ActiveSelf || viewer.IsOpen || escapedOnFrame == Time.FrameCount;

    /// <summary>Escape goes back a step: from the viewer to the list, from the list to the map.</summary>
    public override void FrameUpdate()
    {
        if (!World.Input.WasKeyPressed(PauseExit.EscapeKey) || !TakesEscape || escapedOnFrame == Time.FrameCount)
        {
            return;
        }
        escapedOnFrame = Time.FrameCount;
        if (viewer.IsOpen)
        {
            viewer.CloseViewer();
        }
        else
        {
            CloseReplays();
        }
    }

    private ReplayLibrary? Library => ReplayFiles.Of(World);

    public void ButtonReplays()
    {
        page = 0;
        reasonText.Text = string.Empty;
        Refresh();
        panelReplays.SetActive(true);
    }

    public void CloseReplays() => panelReplays.SetActive(false);

    public void ButtonNewer() => ShowPage(page - 1);

    public void ButtonOlder() => ShowPage(page + 1);

    /// <summary>Reads the replays folder again and shows the page there is, as far as the list now reaches.</summary>
    public void Refresh()
    {
        entries = Library?.List() ?? Array.Empty<ReplaySummary>();
        if (Library is null)
        {
            reasonText.Text = "This game keeps nothing on disk.";
        }
        ShowPage(page);
    }

    public void Watch(int row)
    {
        if (EntryAt(row) is not { } entry)
        {
            return;
        }
        if (Library?.Read(entry.FileName) is not { } script)
        {
            reasonText.Text = "The replay could not be read.";
            Refresh();
            return;
        }
        panelReplays.SetActive(false);
        viewer.Open(entry, script);
    }

    public void Delete(int row)
    {
        if (EntryAt(row) is not { } entry)
        {
            return;
        }
        if (askedDelete != row)
        {
            askedDelete = row;
            ShowPage(page);
            return;
        }
        askedDelete = -1;
        var refusal = Library?.Delete(entry.FileName);
        reasonText.Text = refusal ?? "Deleted " + entry.FileName + ".";
        Refresh();
    }

    private ReplaySummary? EntryAt(int row)
    {
        int index = (page * RowsPerPage) + row;
        return row >= 0 && row < RowsPerPage && index < entries.Count ? entries[index] : null;
    }

    private void ShowPage(int wanted)
    {
        int pages = Math.Max(1, (entries.Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Clamp(wanted, 0, pages - 1);
        askedDelete = page == wanted ? askedDelete : -1;
        for (int row = 0; row < RowsPerPage; row++)
        {
            var entry = EntryAt(row);
            rowTexts[row].SceneObject.SetActive(entry is not null);
            watchButtons[row].SetActive(entry is not null);
            deleteButtons[row].SetActive(entry is not null);
            if (entry is not null)
            {
                rowTexts[row].Text = RowText(entry);
                deleteTexts[row].Text = askedDelete == row ? "Sure?" : "Delete";
            }
        }
        if (askedDelete >= 0 && EntryAt(askedDelete) is null)
        {
            askedDelete = -1;
        }
        pageText.Text = entries.Count == 0 ? "No replay is saved yet: \"Save replay\" at a level's end keeps one."
            : string.Create(CultureInfo.InvariantCulture, $"{(page * RowsPerPage) + 1}–{Math.Min(entries.Count, (page + 1) * RowsPerPage)} of {entries.Count}");
        buttonNewer.SetActive(page > 0);
        buttonOlder.SetActive(page < pages - 1);
    }

    /// <summary>"Level 5 · Normal · won · 2026-12-31 22:15 · 5:12"; what an old replay does not say is a dash.</summary>
    public static string RowText(ReplaySummary r) => string.Join(" · ",
        r.Level is { } level ? "Level " + level.ToString(CultureInfo.InvariantCulture) : "Level ?",
        r.Difficulty is { } d && d >= 0 && d < ReplaySummary.DifficultyNames.Count ? ReplaySummary.DifficultyNames[d] : "–",
        r.Outcome ?? "–",
        r.Saved.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
        ReplayViewer.Clock(r.Seconds));

    /// <summary>The list as the dump shows it while it is open.</summary>
    public JsonArray Dump()
    {
        var list = new JsonArray();
        foreach (var r in entries)
        {
            list.Add(new JsonObject
            {
                ["file"] = r.FileName,
                ["level"] = r.Level,
                ["difficulty"] = r.Difficulty,
                ["outcome"] = r.Outcome,
                ["saved"] = r.Saved.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
                ["length"] = Math.Round(r.Seconds, 2),
                ["version"] = r.Version,
            });
        }
        return list;
    }
}
