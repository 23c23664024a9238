/*
 * Index widths a mesh can record; a new Mesh starts with UInt16.
 */
namespace Tankfront.Engine.Rendering;

public enum IndexFormat
{
    UInt16,
    UInt32,
}
