/*
 * Hands the arguments to CommandLine and exits with its result.
 */
using Falvin.App;

return new CommandLine().Run(args);
