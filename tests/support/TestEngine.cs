namespace Falvin.Testing;

public sealed class TestEngine;
