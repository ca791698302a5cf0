using System.Runtime.CompilerServices;
using Falvin.Game;

namespace Falvin.App.Tests;

internal static class DeveloperKeysOn
{
    /// <summary>Tests take the developers' short cuts; the one that shows them off turns them off for itself.</summary>
    [ModuleInitializer]
    internal static void TurnOn() => DeveloperKeys.On = true;
}
