"""The cafe theme's furniture at the activity stations (see rig_parts for where they stand)."""
from rig_parts import *

def stations():
    return generic_stations()
