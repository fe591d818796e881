/*
 * Passes the arguments and both console writers to PeerCommand.Run, whose result becomes the exit
 * code.
 */
using FoodChain.DrawPeer;

return PeerCommand.Run(args, Console.Out, Console.Error);
