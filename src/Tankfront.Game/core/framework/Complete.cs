/*
 * Declares the callback by which a command tells CommandProcess that its undo has finished.
 */
namespace Tankfront.Core;

public delegate void Complete();
