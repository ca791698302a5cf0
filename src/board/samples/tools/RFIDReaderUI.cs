/*
 * Fills a dropdown with the UIDs of registered tags and shows the status and attributes of the
 * selected one. The reader's event parks a new tag in a field, and OnLateUpdate lists it. Select
 * turns the option's text back into a UID to find the tag, whose details OnLateUpdate redraws when
 * they differ from _shown. A closed connection empties everything.
 */
using System.Globalization;
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Samples.UI;

/// <summary>Lists the tags that the <see cref="RFIDReader"/> on its object has seen, and shows the chosen one's details.</summary>
public sealed class RFIDReaderUI : Component
{
    private static readonly DropdownOption Blank = new(" ");

    private RFIDReader? _reader;
    private RFIDTag? _newTag, _selectedTag;
    /// <summary>
    /// What the labels currently show, or null if they are blank. The attribute list is compared by
    /// reference, so a different list object causes a redraw.
    /// </summary>
    private (RFIDTag Tag, bool IsPresent, List<RFIDDataBlock.ObjectAttribute>? Attributes)? _shown;

    public Button? GetAttributesButton { get; init; }

    public Dropdown? RegisteredTagsDropdown { get; init; }

    public Label? SelectedTagObjectAttributesText { get; init; }

    public Label? SelectedTagStatusText { get; init; }

    protected override void OnStart()
    {
        var reader = _reader = Owner.Require<RFIDReader>();
        reader.OnTagRegistered += tag => _newTag = tag;
        reader.Controller?.OnConnectionClosed += ClearAll;
        GetAttributesButton?.Clicked += () =>
        {
            // Attributes are requested only for a selected tag; without one the click does
            // nothing.
            if (RegisteredTagsDropdown is { Options.Count: > 0 } && _selectedTag is not null)
                reader.GetObjectAttributes(_selectedTag);
        };
        if (RegisteredTagsDropdown is { } tags)
        {
            tags.Options.Add(Blank);
            tags.Changed += index => Select(tags.Options[index].Text);
        }
    }

    protected override void OnLateUpdate()
    {
        if (_selectedTag is { } tag && _shown != (tag, tag.IsPresent, tag.ObjectAttributes))
        {
            _shown = (tag, tag.IsPresent, tag.ObjectAttributes);
            SelectedTagStatusText?.Color = tag.IsPresent ? Color.Green : Color.Red;
            SelectedTagStatusText?.Text = tag.Status.ToString();
            // The tag's own text comes first, then a line for each attribute. Data bytes 0A and FF
            // print as "0AFF", and a null list adds nothing.
            SelectedTagObjectAttributesText?.Text = tag + string.Concat(tag.ObjectAttributes?.Select(static (attribute, index) =>
                $"Attribute {index}: size={attribute.size} type={attribute.type} format={attribute.format} "
                + $"data={Convert.ToHexString(attribute.data)}\n") ?? []);
        }
        // The option text doubles as the key. UID 5 is listed as "05", and Select parses it as
        // hexadecimal back to 5, so both formats must change together.
        if (_newTag is not null)
            RegisteredTagsDropdown?.Options.Add(new($"{_newTag.UID:X2}"));
        _newTag = null;
    }

    protected override void OnDestroy() => _reader?.Controller?.OnConnectionClosed -= ClearAll;

    private void Select(string option)
    {
        ClearTexts();
        if (ulong.TryParse(option, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var uid))
            _selectedTag = _reader?.GetRegisteredTag(uid);
    }

    private void ClearAll()
    {
        RegisteredTagsDropdown?.Value = 0;
        RegisteredTagsDropdown?.Options = [Blank];
        // Without this, OnLateUpdate would find _shown empty and write the old tag's details back.
        _selectedTag = null;
        ClearTexts();
    }

    private void ClearTexts()
    {
        // Forgetting the last state forces a redraw even when the same tag is chosen again.
        _shown = null;
        SelectedTagObjectAttributesText?.Text = "";
        SelectedTagStatusText?.Text = "";
    }
}
