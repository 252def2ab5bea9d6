namespace Conveyville.Game.Content.Villages;

/// <summary>The works a village's factory stands in: its yard's ground and edge, its outbuildings and their yard.</summary>
public enum WorksStyle
{
    /// <summary>A farmyard of packed earth: red barns whose silos and haylofts rise as machines are bought.</summary>
    Farm,

    /// <summary>A sawmill on bark chips: log cabins with stacks of logs and a stove pipe.</summary>
    Sawmill,

    /// <summary>Salt works on white boards: limewashed sheds with wind pumps and salt bins.</summary>
    Saltworks,

    /// <summary>Iron works on cinders: corrugated sheds with brick smokestacks and ore hoppers.</summary>
    Ironworks,

    /// <summary>Docks on stone setts: brick warehouses with dock cranes and stacked containers.</summary>
    Docks,
}
