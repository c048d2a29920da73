using System.Runtime.CompilerServices;
using Zor.MergeFarm;

namespace Zor.Tests.Support;

/// <summary>The farm's tests read the calls and events its parts note: the switch is on for the whole test assembly.</summary>
internal static class FarmJournalSwitch
{
    [ModuleInitializer]
    internal static void SwitchOn() => FarmCallJournal.IsOn = true;
}
