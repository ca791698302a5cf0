namespace Falvin.Engine;

public static class Runtime;
