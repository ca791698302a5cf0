using System.Globalization;
using Falvin.Engine.UI;

namespace Falvin.AR;

internal static class SizeOptions
{
    /// <summary>The number in an option such as "Across: 5".</summary>
    public static int NumberAt(this Dropdown dropdown, int index) =>
        int.Parse(dropdown.Options[index].Text.Split(':')[1], CultureInfo.InvariantCulture);
}
