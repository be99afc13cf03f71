namespace Quorlane.Brackmoor.Menu;

/// <summary>A list whose rows are copies of a template, with a status box for when there is something to say instead.</summary>
public sealed class RowList
{
    static readonly string[] Placeholders = ["ErrorRow", "ErrorView", "ScrollErrorRow", "ProgressIndicatorRow"];

    readonly List<Transform> _rows = [];
    readonly Transform? _content;

    public RowList(Transform? content, string templateName) : this(content, content?.Find(templateName)) { }

    public RowList(Transform? content, Transform? template)
    {
        (_content, Template) = (content, template);
        template?.SceneObject.SetActive(false);
        foreach (var name in Placeholders) content.SetActive(name, false);
    }

    public Transform? Template { get; }

    /// <summary>None when the layout has no such list.</summary>
    public Transform? Add()
    {
        if (_content is null || Template is null) return null;

        var row = Template.Clone(_content);
        row.SceneObject.SetActive(true);
        _rows.Add(row);
        return row;
    }

    public void Clear()
    {
        _rows.ForEach(MenuUi.Remove);
        _rows.Clear();
    }

    /// <summary>Replaces the rows with one for each item, or with the text when there are none.</summary>
    public void Show<T>(IReadOnlyCollection<T> items, string? emptyText, Action<Transform, T> fill)
    {
        Clear();
        ShowStatus(items.Count == 0 ? emptyText : null);
        foreach (var item in items)
            if (Add() is { } row) fill(row, item);
    }

    public void ShowStatus(string? message) => _content.ShowStatus(message);
}
