/*
 * Passes the arguments and console writers to ServerCommand.Run, whose result becomes the exit
 * code.
 */
using Glennor.Server;

return await ServerCommand.Run(args, Console.Out, Console.Error);
