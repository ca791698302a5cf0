namespace Falvin.Engine.UI;

/// <summary>One choice of a <see cref="Dropdown"/>.</summary>
public sealed record DropdownOption(string Text, Sprite? Picture = null);

/// <summary>Shows the chosen one of several options, and the whole list when clicked.</summary>
public sealed class Dropdown : Widget, IClickHandler, ISubmitHandler
{
    private SceneObject? list;
    private DropdownOption? captioned;

    /// <summary>Raised when <see cref="Value"/> changes, by a choice or by code.</summary>
    public event Action<int>? Changed;

    public List<DropdownOption> Options { get; set; } = [];

    public Label? Caption { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>Builds the open list: a canvas whose entries call <see cref="Choose"/>.</summary>
    public Func<Dropdown, SceneObject>? BuildList { get; set; }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    public void OnClick(Pointer pointer)
    {
        if (list is null && BuildList is not null && TryUse())
            Owner.Add(list = BuildList(this));
    }

    public void OnSubmit(Pointer pointer) => OnClick(pointer);

    protected override void OnLateUpdate()
    {
        DropdownOption? chosen = Value >= 0 && Value < Options.Count ? Options[Value] : null;
        if (chosen == captioned)
            return;
        captioned = chosen;
        Caption?.Show(chosen?.Text ?? "");
        CaptionImage?.Sprite = chosen?.Picture;
        CaptionImage?.Owner.Active = chosen?.Picture is not null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }
}
