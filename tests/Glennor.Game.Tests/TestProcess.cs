/*
 * Captures static state as this test assembly loads, before any test runs.
 */
namespace Glennor.Game.Tests;

static class TestProcess
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RememberColdState() => StaticState.Capture();
}
