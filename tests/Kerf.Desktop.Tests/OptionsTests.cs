/*
 * Checks that an argument such as -psn_0_42 is dropped while the rest, even a bare -psn, keep
 * their order.
 */
namespace Kerf.Desktop.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void WhatTheFinderAddsToAFirstStartIsLeftOutAndNothingElse()
    {
        Assert.Equal(["--size", "1280x720", "-psn"], Options.WithoutFinderArguments(["-psn_0_1234567", "--size", "1280x720", "-psn"]));
        Assert.Empty(Options.WithoutFinderArguments(["-psn_0_42"]));
    }
}
