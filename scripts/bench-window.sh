# The figures of the published program in a real window, for scripts/bench. Sourced, not run.
#
# launch_new, launch_resumed: seconds from starting the self-contained, ready-to-run build to the moment its
#   first story line is on screen, taken from the log line that VORNIX_LOG_FIRST_LINE turns on; first from an empty
#   data folder, then from the save that a clean quit left after a few taps.
# cpu_waiting_for_tap: the program's processor time over ten seconds on a line that waits for a tap, from /proc, as a
#   share of one core. cpu_two_taps_a_second: the same while a click lands on the story every half second.
# window_peak_memory: the program's peak resident memory at the end of those taps.
#
# Without a display an Xvfb of its own is started. Under Xvfb the window's pixels go to a virtual screen, so presenting
# costs what copying them costs; a real display's compositor is not counted.

bench_window() {
    local folder pid ticks display xvfb=""
    folder=$(mktemp -d)
    dotnet publish src/desktop -c Release --self-contained -p:PublishReadyToRun=true -o "$folder/build" -nologo -clp:ErrorsOnly >/dev/null
    if [ -z "${DISPLAY:-}" ]; then
        for display in $(seq 90 130); do
            [ -e "/tmp/.X$display-lock" ] || break
        done
        Xvfb ":$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
        xvfb=$!
        export DISPLAY=":$display"
        sleep 1
    fi
    ticks=$(getconf CLK_TCK)

    # Starts the program on the data folder and waits for its first line; prints the figure of the seconds it took.
    start_game() {
        local log="$folder/log-$1" began ended
        began=$(date +%s%N)
        VORNIX_LOG_FIRST_LINE=1 "$folder/build/vornix" --data-dir "$folder/data" --seed 1 2>"$log" &
        pid=$!
        for _ in $(seq 3000); do
            grep -q "First story line on screen" "$log" && break
            kill -0 "$pid" 2>/dev/null || break
            sleep 0.01
        done
        ended=$(date +%s%N)
        grep -q "First story line on screen" "$log" || { echo "The game showed no story line:" >&2; cat "$log" >&2; return 1; }
        echo "$began $ended" | awk -v name="$2" '{ printf "%s %.3f s\n", name, ($2 - $1) / 1e9 }'
    }
    process_ticks() { awk '{ print $14 + $15 }' "/proc/$pid/stat"; }
    # The share of one core that the program used over the given seconds while the given work ran.
    cpu_share() {
        local seconds=$1 before after began ended
        shift
        before=$(process_ticks)
        began=$(date +%s%N)
        "$@" "$seconds"
        after=$(process_ticks)
        ended=$(date +%s%N)
        echo "$before $after $began $ended $ticks" | awk '{ printf "%.1f", 100 * ($2 - $1) / $5 / (($4 - $3) / 1e9) }'
    }
    click_story() {
        local window
        window=$(xdotool search --sync --pid "$pid" | head -n 1)
        for _ in $(seq $(($1 * 2))); do
            xdotool mousemove --window "$window" 640 320 click 1
            sleep 0.5
        done
    }
    quit_game() {
        kill -TERM "$pid"
        wait "$pid" || true
    }

    start_game new launch_new
    # The title line types in; the wait is measured once it is whole.
    sleep 3
    echo "cpu_waiting_for_tap $(cpu_share 10 sleep) %"
    echo "cpu_two_taps_a_second $(cpu_share 10 click_story) %"
    echo "window_peak_memory $(awk '/VmHWM/ { printf "%.0f", $2 / 1024 }' "/proc/$pid/status") MB"
    quit_game
    start_game resumed launch_resumed
    quit_game

    [ -n "$xvfb" ] && kill "$xvfb"
    rm -rf "$folder"
}
