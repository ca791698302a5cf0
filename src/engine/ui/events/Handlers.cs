namespace Falvin.Engine.UI;

/// <summary>Told when a pointer comes over its object or anything below it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(Pointer pointer);

    void OnPointerExit(Pointer pointer);
}

/// <summary>Told of a press on its object, and of that press's end wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer);

    void OnPointerUp(Pointer pointer);
}

/// <summary>Told of a press that began and ended on its object.</summary>
public interface IClickHandler
{
    void OnClick(Pointer pointer);
}

/// <summary>Told of a drag that began on its object or anything below it.</summary>
public interface IDragHandler
{
    /// <summary>Whether a widget below keeps its press once the drag begins. Its click then comes before the drag's end.</summary>
    bool KeepsPress => false;

    void OnBeginDrag(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer);
}

public interface IScrollHandler
{
    void OnScroll(Pointer pointer);
}

/// <summary>Told to do its main action by something other than a click.</summary>
public interface ISubmitHandler
{
    void OnSubmit(Pointer pointer);
}
