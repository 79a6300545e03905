/*
 * Passes the command line and both console streams to BalanceCommand.Run and returns its result as
 * the exit code.
 */
using CritterPop.Balance;

return BalanceCommand.Run(args, Console.Out, Console.Error);
