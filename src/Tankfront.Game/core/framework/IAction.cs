/*
 * Contract for a step run with data and a Complete.
 */
namespace Tankfront.Core;

public interface IAction
{
    void Run(object data, Complete complete);
}
